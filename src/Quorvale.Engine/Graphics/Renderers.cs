namespace Quorvale.Engine;

/// <summary>Something whose colours are multiplied by a tint.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>A colour over the surfaces of a model. Their own colours show through it, unless it covers them.</summary>
public sealed record Dye(Color Color, bool Covers = false);

/// <summary>A component that adds to what a camera sees.</summary>
public abstract class Renderer : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
    public Dye? Dye { get; set; }

    /// <summary>Only cameras on the same layer see this renderer.</summary>
    public string Layer { get; set; } = "";

    /// <summary>A negative alpha tells the device to use the tint in place of the model's own colours.</summary>
    private protected Color Tint => Dye is null ? Color : (Color * Dye.Color).Faded(Dye.Covers ? -1 : 1);

    protected override void OnEnabled() => App.Graphics.Renderers.Add(this);

    protected override void OnDisabled() => App.Graphics.Renderers.Remove(this);

    internal abstract void Draw(CameraPass pass);
}

public sealed class MeshRenderer(Model model) : Renderer
{
    private Matrix4x4 _shadowPlacement;

    public Model Model => model;

    /// <summary>For things that stand still: their shadow is painted on the floor, and again whenever they move.</summary>
    public bool CastsShadow { get; init; }

    /// <summary>The floor on which this renderer's shadow was last painted.</summary>
    internal Rect? Shadow { get; private set; }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ForgetShadow();
    }

    internal override void Draw(CameraPass pass) => pass.AddIfSeen(model, Node.WorldMatrix, Tint);

    internal void FollowShadow()
    {
        if (!CastsShadow || (Shadow is not null && _shadowPlacement == Node.WorldMatrix)) return;
        ForgetShadow();
        _shadowPlacement = Node.WorldMatrix;
        Shadow = App.Graphics.ShadowOf(model.Bounds.Transformed(_shadowPlacement));
        App.Graphics.MarkShadowStale(Shadow.Value);
    }

    private void ForgetShadow()
    {
        if (Shadow is { } painted) App.Graphics.MarkShadowStale(painted);
        Shadow = null;
    }
}

/// <summary>Draws a mesh whose vertices each follow one bone, in a single call.</summary>
public sealed class SkinnedRenderer(Mesh mesh, IReadOnlyList<Node> bones) : Renderer
{
    public const int MaxBones = 12;

    private readonly Matrix4x4[] _placements = new Matrix4x4[bones.Count];
    private bool _showsThrough;

    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Can be bound to another skeleton, bone for bone. The vertices of a missing bone follow the renderer's own node.</summary>
    public Node?[] Bones { get; } = [.. bones];

    /// <summary>The space that the figure stays within in any pose.</summary>
    public required Bounds Reach { get; init; }

    // By then the figure stands where it belongs: a model is built apart, and only then put in its place.
    protected internal override void OnStarted() => _showsThrough = Node.GetInParents<ShowThrough>() is not null;

    internal override void Draw(CameraPass pass)
    {
        if (!pass.View.Sees(Reach.Transformed(Node.WorldMatrix))) return;
        for (var i = 0; i < _placements.Length; i++) _placements[i] = (Bones[i] ?? Node).WorldMatrix;
        pass.Skinned.Add(new SkinnedDraw(Mesh, _placements, Tint, _showsThrough));
    }
}

/// <summary>
/// Shows the figures below its node, and all that they wear, through whatever stands in front of them: where they are
/// hidden, their shade is drawn over what hides them, so that they are never lost behind furniture.
/// </summary>
public sealed class ShowThrough : Component;

/// <summary>A coloured light that brightens what stands near it, and lays a pool of its colour on the floor.</summary>
public sealed class Light : Renderer
{
    public const int MaxInView = 8;

    private static readonly Model Pool = new(new ModelPart(
        new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]),
        new Material(Shading.Decal, new PaintedTexture(128, 128, painter => painter.Circle(64, 64, 32, new Brush(Color.White) { Blur = 12 })))));

    public float Range { get; set; } = 3;
    public float Intensity { get; set; } = 1;

    internal override void Draw(CameraPass pass)
    {
        if (pass.Lights.Count == MaxInView || !pass.View.Sees(new Bounds(Node.Position, new Vector3(Range)))) return;
        pass.Lights.Add(new PointLight(Node.Position, Range, Color.Faded(Intensity).Premultiplied()));
        var onFloor = Matrix4x4.CreateScale(Range * 2, 1, Range * 2) * Matrix4x4.CreateTranslation(Node.Position with { Y = 0 });
        pass.Add(Pool, onFloor, Color.Faded(Intensity * 0.35f).Premultiplied() with { A = 0 });
    }

    private static Vertex Corner(float u, float v) => new(new(u - 0.5f, 0.06f, v - 0.5f), Vector3.UnitY, new(u, v), uint.MaxValue, 0);
}
