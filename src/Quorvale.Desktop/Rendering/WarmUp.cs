using Silk.NET.OpenGL;
using Texture = Quorvale.Engine.Texture;

namespace Quorvale.Desktop;

/// <summary>
/// Stand-in passes that between them reach every draw state of the renderer's passes: each shader with each kind of texture
/// that it samples, in the multisampled buffer and on a plain surface. A software driver compiles a variant of a shader the
/// first time it is drawn in a new state, for a tenth of a second or more, and with an empty cache that would fall on the
/// frame that first shows the state, such as a window's first opening. Drawn off screen ahead of that, each pass covers a
/// small surface and leaves nothing behind.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    private const int Side = 4;

    private static readonly View Lens = new(new Vector3(0, 0, -1), Quaternion.Identity, Vector2.One, depth: 2);

    // A square across the whole view, facing it.
    private static readonly Mesh Square = new(
        [
            Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1),
        ],
        [0, 1, 2, 0, 2, 3]);

    private readonly TextureStore _textures;
    private readonly Texture[] _blank = [new Blank(Side, Side), new Blank(Side - 1, Side - 1)];
    private readonly Texture[] _painted;
    private readonly IEnumerator<CameraPass> _passes;

    public WarmUp(GL gl, TextureStore textures)
    {
        _textures = textures;
        Target = new Surface(gl, Side, Side);

        // A mipmapped texture comes in as many kinds as it has ways to wrap and sides that are a power of two or not. Only
        // those that the game's pictures take are made: a picture that repeats has sides of powers of two.
        (int Width, int Height, bool Repeats)[] kinds =
            [(Side, Side, true), (Side, Side, false), (Side, Side - 1, false), (Side - 1, Side, false), (Side - 1, Side - 1, false)];
        _painted = [.. kinds.Select(kind => new PaintedTexture(kind.Width, kind.Height, painter => painter.Fill(Color.White)) { Repeats = kind.Repeats })];
        _passes = Passes().GetEnumerator();
    }

    public Surface Target { get; }

    /// <summary>The next pass to draw into <see cref="Target"/>, or none once all are drawn.</summary>
    public CameraPass? Next() => _passes.MoveNext() ? _passes.Current : null;

    public void Dispose()
    {
        _passes.Dispose();
        foreach (var texture in _blank.Concat(_painted)) _textures.Release(texture);
        Target.Dispose();
    }

    private static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), -Vector3.UnitZ, new Vector2((x + 1) / 2, (y + 1) / 2), uint.MaxValue, 0);

    /// <summary>What a player meets first comes first: the figures, then the pictures of windows, then the rest of the scenery.</summary>
    private IEnumerable<CameraPass> Passes()
    {
        yield return Figure(showsThrough: false);
        yield return Figure(showsThrough: true);

        // Pictures: atlas pages and what cameras draw, whose sides are powers of two or not, and painted ones.
        foreach (var picture in _blank.Concat(_painted)) yield return Quads(picture, onTop: true);
        foreach (var picture in _blank.Concat(_painted)) yield return Quads(picture, onTop: false);

        yield return Batch(new Material(Shading.Solid));
        foreach (var texture in _painted)
        {
            foreach (var shading in Enum.GetValues<Shading>()) yield return Batch(new Material(shading, texture));
        }
    }

    private static CameraPass Pass()
    {
        var pass = new CameraPass();
        pass.Begin(Lens, Color.Clear, Vector3.UnitY);
        return pass;
    }

    private static CameraPass Figure(bool showsThrough)
    {
        var pass = Pass();
        pass.Skinned.Add(new SkinnedDraw(Square, [Matrix4x4.Identity], Color.White, showsThrough));
        return pass;
    }

    private static CameraPass Batch(Material material)
    {
        var pass = Pass();
        var batch = new Batch(new ModelPart(Square, material));
        batch.Instances.Add(new Instance(Matrix4x4.Identity, Color.White));
        pass.Batches.Add(batch);
        return pass;
    }

    private static CameraPass Quads(Texture picture, bool onTop)
    {
        var pass = Pass();
        var quads = onTop ? pass.QuadsOnTop : pass.Quads;
        foreach (var corner in Square.Vertices) quads.Vertices.Add(new QuadVertex(corner.Position, corner.Uv, uint.MaxValue));
        quads.Runs.Add(new QuadRun(picture, new Rect(0, 0, Side, Side), 0, 1));
        return pass;
    }

    /// <summary>A texture that is only ever uploaded empty, as the atlas pages are.</summary>
    private sealed class Blank(int width, int height) : Texture(width, height);
}
