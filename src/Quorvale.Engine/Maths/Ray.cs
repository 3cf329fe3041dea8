namespace Quorvale.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where the ray's line crosses a plane; none when it runs alongside.</summary>
    public Vector3? Meets(Vector3 pointOnPlane, Vector3 normal)
    {
        var approach = Vector3.Dot(Direction, normal);
        return Math.Abs(approach) < 1e-6f ? null : Origin + Direction * (Vector3.Dot(pointOnPlane - Origin, normal) / approach);
    }
}
