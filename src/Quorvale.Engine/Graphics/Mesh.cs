using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <param name="Color">Packed albedo, with gloss in place of alpha.</param>
/// <param name="Bone">In a skinned mesh, the one bone that the vertex follows and in whose space it lies.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, float Bone);

/// <summary>Triangles, clockwise as seen from outside. A mesh never changes, so apps can share it.</summary>
public sealed class Mesh(Vertex[] vertices, uint[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<uint> Indices => indices;

    public Bounds Bounds { get; } = Bounds.Between(
        vertices.Aggregate(new Vector3(float.MaxValue), (min, vertex) => Vector3.Min(min, vertex.Position)),
        vertices.Aggregate(new Vector3(float.MinValue), (max, vertex) => Vector3.Max(max, vertex.Position)));
}

/// <summary>How a surface is lit, in the order in which surfaces are drawn.</summary>
public enum Shading
{
    /// <summary>Lit by its normals, glossy where its vertices say so.</summary>
    Solid,

    /// <summary>Level, and darkened by the shadows that fall on it.</summary>
    Ground,

    /// <summary>Like <see cref="Ground"/>, and see-through where its texture is.</summary>
    GroundDecal,

    /// <summary>Unlit and blended. A tint with no alpha adds light.</summary>
    Decal,
}

public readonly record struct Material(Shading Shading, Texture? Texture = null);

public sealed class ModelPart(Mesh mesh, Material material)
{
    public Mesh Mesh => mesh;
    public Material Material => material;
}

/// <summary>One mesh for each material of a thing.</summary>
public sealed class Model(params ModelPart[] parts)
{
    public ReadOnlySpan<ModelPart> Parts => parts;
    public Bounds Bounds { get; } = parts.Select(part => part.Mesh.Bounds).DefaultIfEmpty().Aggregate((all, one) => all.Union(one));
}
