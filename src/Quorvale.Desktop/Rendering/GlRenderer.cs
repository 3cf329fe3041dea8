using System.Diagnostics;
using Silk.NET.OpenGL;
using Texture = Quorvale.Engine.Texture;

namespace Quorvale.Desktop;

/// <summary>Submits the engine's draw lists to OpenGL 3.3. Between its steps, every capability is left switched off.</summary>
public sealed class GlRenderer : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly Geometry _geometry;
    private readonly TextureStore _textures;
    private readonly GroundShadows _shadows;
    private readonly SmoothBuffer _smooth;
    // What shows of a figure behind furniture: a dark plum, half see-through, that reads on wood and plaster alike.
    private static readonly Vector4 Shade = new(0.35f, 0.18f, 0.2f, -1);
    private const float ShadeOpacity = 0.5f;

    /// <summary>What each frame after the first gives to the warm-up, or at least one of its passes; more while nobody plays.</summary>
    private const double WarmUpShareMs = 20, WarmUpShareWhileLoadingMs = 150;

    private readonly Shader _solid, _texturedSolid, _skinned, _shade, _ground, _decal, _quads;
    private Surface? _screen;
    private Surface? _capture;
    private Shader? _current;
    private WarmUp? _warmUp;

    internal GlRenderer(GL gl)
    {
        _gl = gl;
        _geometry = new Geometry(gl);
        _textures = new TextureStore(gl);
        _shadows = new GroundShadows(gl, _geometry);
        _smooth = new SmoothBuffer(gl);
        _solid = new Shader(gl, "mesh", "SOLID");
        _texturedSolid = new Shader(gl, "mesh", "SOLID", "TEXTURED");
        _skinned = new Shader(gl, "mesh", "SOLID", "SKINNED");
        _shade = new Shader(gl, "mesh", "SHADE", "SKINNED");
        _ground = new Shader(gl, "mesh", "TEXTURED");
        _decal = new Shader(gl, "mesh", "DECAL", "TEXTURED");
        _quads = new Shader(gl, "quad");
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _warmUp = new WarmUp(gl, _textures);
    }

    /// <summary>Whether the warm-up still has passes to draw, one frame after another.</summary>
    public bool IsWarmingUp => _warmUp is not null;

    /// <summary>Whether the game shows its loading screen, before which nobody waits for a frame.</summary>
    public bool IsLoadingShown { get; set; }

    public int DrawCalls => _geometry.DrawCalls;
    public int Triangles => _geometry.Triangles;

    public void Submit(DrawList frame, Vector2 screenSize)
    {
        if (_screen is not null) WarmUpSome();
        _geometry.ResetCounts();
        var (width, height) = ((int)screenSize.X, (int)screenSize.Y);
        if (_screen is null || (_screen.Width, _screen.Height) != (width, height)) _smooth.Reset(width, height);
        _shadows.Update(frame);
        foreach (var (pass, target) in frame.TexturePasses) Draw(pass, _textures.SurfaceOf(target), hasShadows: false);

        var screen = Resized(ref _screen, width, height);
        screen.Bind();
        if (frame.MainPass is { } main) Draw(main, screen, hasShadows: !frame.ShadowArea.IsEmpty);
        else screen.Clear(new Color(0, 0, 0));
        Draw(frame.Overlay, Matrix4x4.CreateScale(2 / screenSize.X, 2 / screenSize.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));
    }

    /// <summary>Waits until all that was submitted has been drawn.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>The last frame submitted, top row first.</summary>
    public byte[] ReadScreen() => _screen!.Read();

    public byte[] Capture(CameraPass pass, int width, int height)
    {
        Draw(pass, Resized(ref _capture, width, height), hasShadows: false);
        return _capture!.Read();
    }

    public void Release(Texture texture) => _textures.Release(texture);

    public void Upload(Texture texture) => _textures.Bind(texture);

    internal void CopyToWindow() => _screen!.CopyToWindow();

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    private Surface Resized(ref Surface? surface, int width, int height)
    {
        if (surface is not null && (surface.Width, surface.Height) == (width, height)) return surface;
        surface?.Dispose();
        return surface = new Surface(_gl, width, height);
    }

    /// <summary>Draws the warm-up's next passes, after the first frame and before this one, so that neither waits for them.</summary>
    private void WarmUpSome()
    {
        if (_warmUp is null) return;
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (_warmUp.Next() is not { } pass)
            {
                _warmUp.Dispose();
                _warmUp = null;
                return;
            }

            Draw(pass, _warmUp.Target, hasShadows: true);
        }
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < (IsLoadingShown ? WarmUpShareWhileLoadingMs : WarmUpShareMs));
    }

    private void Draw(CameraPass pass, Surface target, bool hasShadows)
    {
        _smooth.Bind(target, pass.Background);
        _shadows.Bind(hasShadows);
        _current = null;
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);

        // The stencil ends up 1 where a figure that shows through is the nearest thing, and 0 everywhere else.
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        foreach (var figure in pass.Skinned)
        {
            _gl.StencilFunc(StencilFunction.Always, figure.ShowsThrough ? 1 : 0, 0xFF);
            Use(_skinned, pass);
            _skinned.Set("bones", figure.Bones);
            _skinned.Set("tint", AsVector(figure.Tint));
            _geometry.Draw(figure.Mesh, copies: 1);
        }

        _gl.StencilFunc(StencilFunction.Always, 0, 0xFF);
        Draw(pass, Shading.Solid, Shading.Ground);
        DrawShades(pass);
        _gl.Disable(EnableCap.StencilTest);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        Draw(pass, Shading.GroundDecal, Shading.GroundDecal);
        Draw(pass.Quads, pass.View.Matrix);
        _gl.Enable(EnableCap.Blend);
        Draw(pass, Shading.Decal, Shading.Decal);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);

        _smooth.Resolve(target);
        Draw(pass.QuadsOnTop, pass.View.Matrix);
    }

    /// <summary>
    /// Lays the shade of each figure that shows through over whatever stands in front of it. Each pixel is shaded once,
    /// however many of the figure's surfaces lie behind it, and never where the figure itself is in view.
    /// </summary>
    private void DrawShades(CameraPass pass)
    {
        _gl.DepthMask(false);
        _gl.DepthFunc(DepthFunction.Greater);
        _gl.StencilFunc(StencilFunction.Notequal, 1, 0xFF);
        _gl.Enable(EnableCap.Blend);
        foreach (var figure in pass.Skinned)
        {
            if (!figure.ShowsThrough) continue;
            Use(_shade, pass);
            _shade.Set("bones", figure.Bones);
            _shade.Set("tint", Shade);
            _shade.Set("opacity", ShadeOpacity);
            _geometry.Draw(figure.Mesh, copies: 1);
        }

        _gl.Disable(EnableCap.Blend);
        _gl.DepthFunc(DepthFunction.Less);
        _gl.DepthMask(true);
    }

    private void Draw(CameraPass pass, Shading first, Shading last)
    {
        foreach (var batch in pass.Batches)
        {
            var (shading, texture) = batch.Part.Material;
            if (shading < first || shading > last) continue;
            Use(shading == Shading.Decal ? _decal : shading != Shading.Solid ? _ground : texture is null ? _solid : _texturedSolid, pass);
            if (texture is not null) _textures.Bind(texture);
            _geometry.Draw(batch);
        }
    }

    private void Draw(QuadList quads, Matrix4x4 view)
    {
        if (quads.Runs.Count == 0) return;
        (_current = _quads).Use();
        _quads.Set("view", view);
        _geometry.Load(quads);
        _gl.Enable(EnableCap.Blend);
        _gl.Enable(EnableCap.ScissorTest);
        foreach (var run in quads.Runs)
        {
            if (!_textures.HasPicture(run.Texture)) continue;
            _gl.Scissor(run.Clip);
            _textures.Bind(run.Texture);
            _geometry.Draw(run);
        }

        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
    }

    private void Use(Shader shader, CameraPass pass)
    {
        if (_current == shader) return;
        (_current = shader).Use();
        shader.Set("view", pass.View.Matrix);
        shader.Set("sun", pass.Sun);
        shader.Set("shadowArea", _shadows.Mapping);

        // Highlights are made for an eye a little lower than the real one, which brings them onto the sides of things.
        shader.Set("halfway", Vector3.Normalize(pass.Sun + Vector3.Transform(new Vector3(0, -0.7f, -1), pass.View.Rotation)));

        Span<Vector4> places = stackalloc Vector4[Light.MaxInView], colors = stackalloc Vector4[Light.MaxInView];
        for (var i = 0; i < pass.Lights.Count; i++)
            (places[i], colors[i]) = (new Vector4(pass.Lights[i].Position, pass.Lights[i].Range), AsVector(pass.Lights[i].Color));
        shader.Set("lightCount", pass.Lights.Count);
        shader.Set("lightPlaces", places);
        shader.Set("lightColors", colors);
    }
}

internal static class GlExtensions
{
    private static readonly Rect LargestTarget = new(0, 0, 16384, 16384);

    public static void Scissor(this GL gl, Rect pixels)
    {
        pixels = pixels.Intersect(LargestTarget);
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        gl.Scissor((int)min.X, (int)min.Y, (uint)Math.Max(0, max.X - min.X), (uint)Math.Max(0, max.Y - min.Y));
    }
}
