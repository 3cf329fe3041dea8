/*
 * Renderers add themselves here while enabled, and each frame Draw turns them into one draw list
 * for a device. It first settles which shadows must be repainted, then fills the pass of each
 * camera in use, and adds the overlay and paints the atlas last. Photograph sends a single camera
 * through the same Fill, but needs a device, which Draw does not. Stale floor gathers in
 * StaleShadows between frames, from a newly claimed Sunlight and from renderers that move or go,
 * and Draw uses it up.
 */
namespace Quorvale.Engine;

/// <summary>The sun of a scene, and the floor on which it casts shadows.</summary>
public sealed class Sunlight : SingleInstance<Sunlight>
{
    /// <summary>Towards the sun.</summary>
    public required Vector3 Direction { get; init; }

    public required Rect ShadowArea { get; init; }

    protected override void OnClaimed() => App.Graphics.StaleShadows = ShadowArea;
}

/// <summary>Turns the scene into a draw list. It only ever reads the game, so a run without a device plays the same.</summary>
public sealed class GraphicsWorld : IDisposable
{
    /// <summary>How far the softening of shadows reaches, in metres.</summary>
    public const float ShadowBlurReach = 0.5f;

    private readonly App _app;
    private readonly PhotoStudio _studio;
    private readonly Atlas _atlas;
    private readonly QuadWriter _writer;
    /// <summary>
    /// One list serves all frames: Draw clears and refills it, so what it returned holds only until
    /// the next call.
    /// </summary>
    private readonly DrawList _list = new();
    private readonly HashSet<RenderTexture> _renderTextures = [];

    internal GraphicsWorld(App app)
    {
        _app = app;
        _studio = new PhotoStudio(this);
        _atlas = new Atlas(this, _studio);
        _writer = new QuadWriter(_atlas);
    }

    public IGraphicsDevice? Device { get; set; }
    public Camera? MainCamera => Cameras.Find(static camera => camera is { TargetTexture: null, IsCutaway: false });
    public int RenderTextureCount => _renderTextures.Count;

    /// <summary>Some pictures are still being painted, a few in each frame, and are not yet all they will be.</summary>
    public bool IsPainting => _atlas.IsPainting;

    internal App App => _app;
    internal Vector3 Sun => Vector3.Normalize(Sunlight.Instance?.Direction ?? new Vector3(1, 2, -1));
    internal List<Camera> Cameras { get; } = [];
    internal List<Renderer> Renderers { get; } = [];
    internal Rect? StaleShadows { get; set; }

    public DrawList Draw()
    {
        _app.MakeCurrent();
        _atlas.Tidy();
        ListShadowCasters();
        _list.TexturePasses.Clear();
        _list.MainPass = null;
        // A cutaway camera takes the window from the main one; other cameras without a target
        // texture are then skipped.
        var inWindow = Cameras.Find(static camera => camera.IsCutaway) ?? MainCamera;
        foreach (var camera in Cameras)
        {
            if (camera.TargetTexture is null && camera != inWindow) continue;
            Fill(camera, camera.View);
            if (camera.TargetTexture is { } target) _list.TexturePasses.Add((camera.Pass, target));
            else _list.MainPass = camera.Pass;
        }

        _list.Overlay.Clear();
        _app.Ui.DrawOverlay(_writer, _list.Overlay);
        _atlas.Paint();
        return _list;
    }

    /// <summary>What a camera sees, without the overlays; none without a device.</summary>
    public Photo? Photograph(Camera camera, int width, int height)
    {
        if (Device is null) return null;
        // This refills the camera's own pass, the same object that the last draw list may hold.
        Fill(camera, camera.ViewFor(new Vector2(width, height)));
        _atlas.Paint();
        return new Photo(width, height, Device.Capture(camera.Pass, width, height));
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _studio.Dispose();
    }

    internal void Track(RenderTexture texture) => _renderTextures.Add(texture);

    internal void Release(RenderTexture texture)
    {
        // Remove succeeds only once, so disposing of a texture twice releases it on the device
        // once.
        if (_renderTextures.Remove(texture)) Device?.Release(texture);
    }

    /// <summary>The floor that something in these bounds can darken.</summary>
    internal Rect ShadowOf(Bounds caster)
    {
        var (footprint, sun) = (new Rect(caster.Min.OnFloor(), caster.Max.OnFloor()), Sun);
        // The top of the caster shifts away from the sun by its height times the sun's slope, so
        // the sun must stand above the floor. With the default sun (1, 2, -1), a top at 2 m moves
        // by -1 in x and +1 in z.
        return footprint.Union(footprint.Moved(-sun.OnFloor() / sun.Y * caster.Max.Y)).Grown(ShadowBlurReach);
    }

    internal void MarkShadowStale(Rect area) => StaleShadows = StaleShadows?.Union(area) ?? area;

    private void Fill(Camera camera, View view)
    {
        camera.Pass.Begin(view, camera.Background, Sun);
        foreach (var renderer in Renderers)
        {
            if (renderer.Layer == camera.Layer) renderer.Draw(camera.Pass);
        }

        camera.Pass.End();
        if (camera.TargetTexture is null) _app.Ui.DrawWorld(_writer, camera);
    }

    private void ListShadowCasters()
    {
        // This must precede the reading of StaleShadows, as a moved renderer marks both its old
        // and its new floor.
        foreach (var renderer in Renderers) (renderer as MeshRenderer)?.FollowShadow();
        _list.ShadowArea = Sunlight.Instance?.ShadowArea ?? default;
        _list.StaleShadows = StaleShadows?.Intersect(_list.ShadowArea) is { IsEmpty: false } visible ? visible : null;
        StaleShadows = null;
        // The casters then keep their earlier contents, so they mean something only while the
        // list's StaleShadows is set.
        if (_list.StaleShadows is not { } stale) return;

        _list.ShadowCasters.Begin(default, default, Sun);
        foreach (var renderer in Renderers)
        {
            // Unmoved casters count too, since the stale floor is repainted with every shadow that
            // reaches it.
            if (renderer is MeshRenderer { Shadow: { } shadow } caster && shadow.Overlaps(stale.Grown(ShadowBlurReach)))
                _list.ShadowCasters.Add(caster.Model, caster.Node.WorldMatrix, Color.White);
        }
    }
}
