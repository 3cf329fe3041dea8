/*
 * Builds a person as one skinned mesh on a fixed set of bones. Of makes the node, has Skeleton
 * attach the shadow and the bones, and fetches the mesh for the look from a shared cache, which
 * calls Dress only when the look is new. Dress sets the kit's bone before it draws, so that shapes
 * are bound to that bone and measured from it. The animator then moves the bones with the clips of
 * FigureAnimation.
 */
using System.Collections.Concurrent;

namespace Quorvale.Content;

/// <summary>The one rig that every person has. A dressed figure is a single mesh, and one draw call.</summary>
public static class Figure
{
    /// <summary>
    /// Indexes into Bones, into the node array and into the poses of the clips, so all must keep
    /// one order. Trunk must come first, and each pair of limbs must stay adjacent for the loops in
    /// Dress.
    /// </summary>
    public const int Trunk = 0, Head = 1, LeftArm = 2, RightArm = 3, LeftLeg = 4, RightLeg = 5, Tray = 6;

    /// <summary>Out to the side, so that a carried stack does not hide the face.</summary>
    public static readonly Vector3 HoldPoint = new(0.4f, 0.86f, 0.68f);

    /// <summary>In the order of the constants above. All but the first hang from the trunk.</summary>
    public static readonly (string Name, Xyz At)[] Bones =
    [
        ("Trunk", default),
        ("Head", (0, 1.1, 0)),
        ("Arm_L", (-0.27, 0.93, 0)),
        ("Arm_R", (0.27, 0.93, 0)),
        ("Leg_L", (-0.14, 0.46, 0)),
        ("Leg_R", (0.14, 0.46, 0)),
        ("Tray", HoldPoint.Raised(-0.03f)),
    ];

    /// <summary>
    /// Places both the drawn hand and the Hand_R node, which keeps them together.
    /// </summary>
    public const float ArmLength = 0.44f;

    /// <summary>
    /// Looks that compare equal share a mesh. Two threads may build the same one at once, but only
    /// one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Look, Mesh> Meshes = new();

    private static readonly Model Shadow = Kit.Loose(kit => kit.Spread(Patterns.SoftShadow, (0, 0.05, 0), 1.7, 1.7, shading: Shading.Decal));

    /// <summary>A person's model, with its skeleton, its animator and its shadow.</summary>
    public static Node Of(Look look)
    {
        var model = new Node("Model");
        var bones = Skeleton(model);
        // Only the first part is used, so all that Dress draws has to end up in a single part.
        var mesh = Meshes.GetOrAdd(look, look => Kit.Loose(kit => Dress(kit, look)).Parts[0].Mesh);
        return model.With(new SkinnedRenderer(mesh, bones) { Reach = new Bounds(Vector3.UnitY, new Vector3(1.4f)) }, new Animator(FigureAnimation.Controller));
    }

    /// <summary>Gives a model its shadow and its bones.</summary>
    public static Node[] Skeleton(Node model)
    {
        model.Attach(new MeshRenderer(Shadow));
        var bones = new Node[Bones.Length];
        // Trunk is the model node itself, and it is set in the first pass because the later bones
        // are added to it.
        for (var i = 0; i < bones.Length; i++) bones[i] = (i == Trunk ? model : bones[Trunk]).Add(Bones[i].Name, Bones[i].At);
        // Left out of the returned array, whose length and order have to match Bones.
        bones[RightArm].Add("Hand_R", new Vector3(0, -ArmLength, 0));
        return bones;
    }

    private static void Dress(Kit kit, Look look)
    {
        kit.Bone = Trunk;
        Torso(kit, look);

        kit.Bone = Head;
        using (kit.At((0, 0.33, 0), pitch: -14)) Heads.Head(kit, look);

        // The kit's bone is itself the loop variable, so the same limb is drawn for left and
        // right, each from its own joint.
        for (kit.Bone = LeftArm; kit.Bone <= RightArm; kit.Bone++)
        {
            kit.Rod(look.Top, default, (0, -0.31, 0), 0.088);
            kit.Ball(look.Skin, (0, -ArmLength, 0), 0.105, 7);
        }

        for (kit.Bone = LeftLeg; kit.Bone <= RightLeg; kit.Bone++)
        {
            kit.Rod(look.Legs, default, (0, -0.3, 0), 0.105);
            kit.Ball(Walnut, (0, -0.38, 0.05), 0.12, 7, stretch: (1, 0.72, 1.4));
        }

        // Every figure has a tray in its mesh; clips that need none scale this bone to zero.
        kit.Bone = Tray;
        BrassTray(kit);
    }

    public static void BrassTray(Kit kit) => kit.Lathe(Brass, default, 12, (0.34, 0), (0.42, 0.045), (0.36, 0.03), (0, 0.03));

    public static void Torso(Kit kit, Look look)
    {
        // Drawn before the flattening below, so the collar stays round.
        if (!look.WearsScarf) kit.Hoop(look.Apron ?? Cream, (0, 1.03, 0), 0.16, 0.055, 8);

        using var _ = kit.Stretched((1, 1, 0.86));
        var (hem, flare) = look.WearsScarf ? (0.3, 0.35) : (0.38, 0.29);
        kit.Lathe(look.Top, (0, hem, 0), 12, (0, 0), (flare, 0.02), (0.32, 0.16), (0.29, 0.45), (0.22, 0.64), (0.1, 0.72));
        // An apron is drawn with or without a scarf; buttons appear only when there is neither.
        // Its radii exceed those of the top beneath, so the cloth does not poke through.
        if (look.Apron is { } apron)
        {
            kit.Lathe(apron, (0, 0.29, 0), 12, (0.375, 0), (0.35, 0.25), (0.322, 0.42), (0.28, 0.43));
            kit.Slab(Cream, (0, 0.44, 0.35), (0.22, 0.14, 0.04));
            using (kit.At((0, 0.68, 0.3), pitch: -11)) kit.Box(apron, default, (0.34, 0.3, 0.08), 0.03);
        }
        else if (!look.WearsScarf)
        {
            kit.Ball(Cream, (0, 0.62, 0.31), 0.03, 4);
            kit.Ball(Cream, (0, 0.79, 0.293), 0.03, 4);
        }
    }
}
