using static Quorvale.Content.Figure;

namespace Quorvale.Content;

/// <summary>What a playable character is under its clothes. All share one rig and one size of skull, so anything fits anyone.</summary>
public sealed record Physique(Color Skin, Action<Fitting> Face)
{
    /// <summary>On the tray, but steady: the tray's own bone shrinks away while nothing is carried.</summary>
    public const string HoldBone = "Hold";

    private static readonly Bounds Reach = new(Vector3.UnitY * 1.4f, new Vector3(1.9f));

    /// <summary>What sticks out of any outfit, such as a tail.</summary>
    public Action<Fitting>? Appendage { get; init; }

    public float Size { get; init; } = 1;
    public float Girth { get; init; } = 1;

    /// <summary>The thickness of the arms.</summary>
    public float Brawn { get; init; } = 1;

    /// <summary>The colour of the hands.</summary>
    public Paint Hands { get; init; } = Skin;

    /// <summary>Where a bone hangs: broader bodies have their arms and legs further apart.</summary>
    public Vector3 Joint(int bone) => Bones[bone].At.Value * (bone is >= LeftArm and <= RightLeg ? new Vector3(Girth, 1, 1) : Vector3.One);

    public Mesh Skinned(Action<Fitting> garment)
    {
        var kit = new Kit { StandsOnFloor = false, Detail = 1.5 };
        garment(new Fitting(kit, this, isStill: false));
        return kit.ToModel().Parts[0].Mesh;
    }

    /// <summary>Garments as they would hang on this body at rest, for a photograph.</summary>
    public Action<Kit> Still(params Action<Fitting>?[] garments) => kit =>
    {
        foreach (var garment in garments) garment?.Invoke(new Fitting(kit, this, isStill: true));
    };

    /// <summary>The model: it wears an outfit, and has a slot for each category of item.</summary>
    public Template Prefab(string name, Mesh outfit)
    {
        var own = Skinned(Face + Appendage + BrassTrayOn);
        return new Template(name, model =>
        {
            var bones = Skeleton(model);
            for (var bone = 0; bone < bones.Length; bone++) bones[bone].LocalPosition = Joint(bone);
            bones[Trunk].LocalScale = new Vector3(Size);
            bones[Trunk].Add(HoldBone, HoldPoint);

            var (body, clothes) = (new SkinnedRenderer(own, bones) { Reach = Reach }, new SkinnedRenderer(outfit, bones) { Reach = Reach });
            model.With(body, clothes, new Animator(CharacterAnimation.Controller), new CharacterCustomizationApplier
            {
                BodySkeleton = body,
                Slots =
                [
                    new(CustomizationCategory.Hat) { AttachPoint = bones[Head] },
                    new(CustomizationCategory.Hair) { AttachPoint = bones[Head] },
                    new(CustomizationCategory.Set) { SkinnedMeshRenderer = clothes },
                    new(CustomizationCategory.Accessory) { AttachPoint = bones[Trunk] },
                ],
            });
        });
    }

    /// <summary>A garment on stand-in bones, which the wearer's own replace when it is put on.</summary>
    public Template Part(string name, Action<Fitting> garment)
    {
        var mesh = new Lazy<Mesh>(() => Skinned(garment));
        return new Template(name, part => part.Attach(new SkinnedRenderer(mesh.Value, [.. Bones.Select(bone => new Node(bone.Name))]) { Reach = Reach }));
    }

    private static void BrassTrayOn(Fitting fit)
    {
        using (fit.On(Tray)) BrassTray(fit.Kit);
    }
}
