namespace Quorvale.Content;

/// <summary>Which way something faces, as a yaw. The camera looks north, so furniture mostly faces south.</summary>
public static class Compass
{
    public const float North = 0, East = 90, South = 180, West = 270;
}

public static class Placing
{
    /// <summary>A point of the floor: x runs east and z north, from the middle of the front gate.</summary>
    public static Vector3 Spot(double x, double z) => new((float)x, 0, (float)z);

    /// <summary>Adds a piece of furniture that casts a shadow.</summary>
    public static Node Stand(this Node parent, Model model, Vector3 at = default, float facing = Compass.South) =>
        parent.Add("Model", at, facing).With(new MeshRenderer(model) { CastsShadow = true });
}
