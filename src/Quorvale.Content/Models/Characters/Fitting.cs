using static Quorvale.Content.Figure;

namespace Quorvale.Content;

/// <summary>Puts a kit's pen on the parts of a body, so that one description of a garment serves its skinned mesh and its icon.</summary>
public sealed class Fitting(Kit kit, Physique body, bool isStill)
{
    public Kit Kit => kit;
    public Physique Body => body;

    public Kit.Scope On(int bone)
    {
        kit.Bone = bone;
        return isStill ? kit.At(body.Joint(bone), roll: bone == LeftArm ? -28 : bone == RightArm ? 28 : 0) : kit.At();
    }

    /// <summary>About the middle of the head, tipped back as every face is.</summary>
    public Kit.Scope OnHead()
    {
        var scope = On(Head);
        kit.At((0, 0.33, 0), pitch: isStill ? -4 : -14);
        return scope;
    }

    /// <summary>On the head, where the skull is a ball of radius 0.43.</summary>
    public Kit.Scope OnSkull()
    {
        var scope = OnHead();
        kit.Stretched((1.06, 0.96, 1));
        return scope;
    }

    /// <summary>On the skull, tipped further back so that a hat leaves the face free.</summary>
    public Kit.Scope OnCrown(double roll = 0)
    {
        var scope = OnSkull();
        kit.At(pitch: -14, roll: roll);
        return scope;
    }

    /// <summary>On the trunk, as broad as the body.</summary>
    public Kit.Scope OnTrunk()
    {
        var scope = On(Trunk);
        kit.Stretched((body.Girth, 1, body.Girth));
        return scope;
    }

    /// <summary>On the trunk, where its cross-section is a circle: of radius 0.32 at the waist and 0.22 at the shoulders.</summary>
    public Kit.Scope AroundTrunk()
    {
        var scope = OnTrunk();
        kit.Stretched((1, 1, 0.86));
        return scope;
    }
}
