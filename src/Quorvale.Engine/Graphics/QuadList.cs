using System.Runtime.InteropServices;

namespace Quorvale.Engine;

[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Consecutive quads that share a texture and a clipping rectangle in pixels.</summary>
public record struct QuadRun(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>Blended, textured quads in drawing order, four vertices to each.</summary>
public sealed class QuadList
{
    public List<QuadVertex> Vertices { get; } = [];
    public List<QuadRun> Runs { get; } = [];

    internal void Add(Texture texture, Rect clip, ReadOnlySpan<QuadVertex> corners)
    {
        if (Runs is not [.., var last] || last.Texture != texture || last.Clip != clip) Runs.Add(new QuadRun(texture, clip, Vertices.Count / 4, 0));
        CollectionsMarshal.AsSpan(Runs)[^1].QuadCount++;
        Vertices.AddRange(corners);
    }

    internal void Clear()
    {
        Vertices.Clear();
        Runs.Clear();
    }
}
