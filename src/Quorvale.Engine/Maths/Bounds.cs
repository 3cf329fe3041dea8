/*
 * Keeps a box as middle and half size, so that a transform can treat the two apart.
 */
namespace Quorvale.Engine;

/// <summary>An upright box, given by its middle and half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extent)
{
    public Vector3 Min => Center - Extent;
    public Vector3 Max => Center + Extent;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public Bounds Union(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Absolute rows keep each half size's reach positive; a quarter turn about y swaps X and Z.
    /// </summary>
    public Bounds Transformed(in Matrix4x4 by) => new(
        Vector3.Transform(Center, by),
        Vector3.Abs(new Vector3(by.M11, by.M12, by.M13)) * Extent.X
        + Vector3.Abs(new Vector3(by.M21, by.M22, by.M23)) * Extent.Y
        + Vector3.Abs(new Vector3(by.M31, by.M32, by.M33)) * Extent.Z);
}
