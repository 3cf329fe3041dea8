using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>What draws a <see cref="DrawList"/>.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws a pass off screen and gives its pixels: premultiplied RGBA, the top row first.</summary>
    byte[] Capture(CameraPass pass, int width, int height);

    void Release(Texture texture);

    /// <summary>Makes the device's copy of a texture now, ahead of its first use. A device may as well leave it to that use.</summary>
    void Upload(Texture texture)
    {
    }
}

/// <summary>One frame, culled and sorted, for a device to submit in the order of these properties.</summary>
public sealed class DrawList
{
    /// <summary>The floor that the shadow texture covers; empty when the scene has no shadows.</summary>
    public Rect ShadowArea { get; internal set; }

    /// <summary>The part of that floor whose shadows have changed, if any.</summary>
    public Rect? StaleShadows { get; internal set; }

    /// <summary>Whatever casts a shadow on the stale part.</summary>
    public CameraPass ShadowCasters { get; } = new();

    public List<(CameraPass Pass, RenderTexture Target)> TexturePasses { get; } = [];
    public CameraPass? MainPass { get; internal set; }

    /// <summary>In pixels from the bottom left corner.</summary>
    public QuadList Overlay { get; } = new();
}

[StructLayout(LayoutKind.Sequential)]
public readonly record struct Instance(Matrix4x4 Placement, Color Tint);

/// <summary>All copies of one model part.</summary>
public sealed class Batch(ModelPart part)
{
    public ModelPart Part => part;
    public List<Instance> Instances { get; } = [];

    internal int Rank { get; set; }
}

/// <param name="ShowsThrough">Where something else stands in front of the figure, its shade is drawn over that.</param>
public readonly record struct SkinnedDraw(Mesh Mesh, Matrix4x4[] Bones, Color Tint, bool ShowsThrough);

public readonly record struct PointLight(Vector3 Position, float Range, Color Color);

/// <summary>What one camera sees.</summary>
public sealed class CameraPass
{
    private readonly Dictionary<ModelPart, Batch> _batchOf = [];

    public View View { get; private set; }
    public Color Background { get; private set; }

    /// <summary>The direction towards the sun.</summary>
    public Vector3 Sun { get; private set; }

    public List<Batch> Batches { get; } = [];
    public List<SkinnedDraw> Skinned { get; } = [];
    public List<PointLight> Lights { get; } = [];

    /// <summary>World canvases that things can stand in front of.</summary>
    public QuadList Quads { get; } = new();

    /// <summary>World canvases that are drawn over everything.</summary>
    public QuadList QuadsOnTop { get; } = new();

    /// <summary>Adds a model unless it is out of view.</summary>
    public void AddIfSeen(Model model, in Matrix4x4 placement, Color tint)
    {
        if (View.Sees(model.Bounds.Transformed(placement))) Add(model, placement, tint);
    }

    internal void Add(Model model, in Matrix4x4 placement, Color tint)
    {
        foreach (var part in model.Parts)
        {
            if (!_batchOf.TryGetValue(part, out var batch)) _batchOf[part] = batch = new Batch(part) { Rank = _batchOf.Count };
            if (batch.Instances.Count == 0) Batches.Add(batch);
            batch.Instances.Add(new Instance(placement, tint));
        }
    }

    /// <summary>Starts the pass afresh, empty, for a view.</summary>
    public void Begin(View view, Color background, Vector3 sun)
    {
        (View, Background, Sun) = (view, background, sun);
        foreach (var batch in Batches) batch.Instances.Clear();
        Batches.Clear();
        Skinned.Clear();
        Lights.Clear();
        Quads.Clear();
        QuadsOnTop.Clear();
    }

    /// <summary>Ground goes from the top down, so that what a carpet hides is never shaded; decals go from the bottom up.</summary>
    internal void End() => Batches.Sort(static (a, b) => SortKey(a).CompareTo(SortKey(b)));

    private static (int, float, int) SortKey(Batch batch)
    {
        var (shading, height) = (batch.Part.Material.Shading, batch.Part.Mesh.Bounds.Center.Y);
        return ((int)shading, shading <= Shading.Ground ? -height : height, batch.Rank);
    }
}
