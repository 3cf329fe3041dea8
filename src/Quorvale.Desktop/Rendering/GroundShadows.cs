using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>One texture over the whole floor with the shadows of all that stands still. Only what has changed is painted again.</summary>
internal sealed class GroundShadows(GL gl, Geometry geometry)
{
    private const int PixelsPerMetre = 32;

    private readonly Shader[] _casters = [new(gl, "caster", "SUN"), new(gl, "caster")];
    private readonly Shader _soften = new(gl, "soften");

    // What a pass without shadows samples. Its sides are no power of two, as the floor's are not, since a software driver
    // compiles a shader anew for each kind of texture that it samples.
    private readonly Surface _none = new(gl, 3, 3);
    private (Rect Area, Surface Sharp, Surface Soft)? _floor;

    /// <summary>The corner of the covered floor, and one over its size.</summary>
    public Vector4 Mapping => _floor is var (area, _, _) ? new Vector4(area.Min, 1 / area.Width, 1 / area.Height) : default;

    public void Bind(bool hasShadows)
    {
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, (hasShadows ? _floor?.Soft ?? _none : _none).Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Update(DrawList frame)
    {
        if (frame.StaleShadows is not { } stale) return;
        var (area, sharp, soft) = Cover(frame.ShadowArea);
        Bind(hasShadows: false);
        gl.Enable(EnableCap.ScissorTest);

        sharp.Bind();
        Confine(stale.Grown(GraphicsWorld.ShadowBlurReach), area);
        sharp.Clear(Color.Clear);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.Max);
        foreach (var shader in _casters)
        {
            shader.Use();
            shader.Set("shadowArea", Mapping);
            shader.Set("sun", frame.ShadowCasters.Sun);
            foreach (var batch in frame.ShadowCasters.Batches)
            {
                if (batch.Part.Material is { Shading: Shading.Solid, Texture: null }) geometry.Draw(batch);
            }
        }

        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.Disable(EnableCap.Blend);

        soft.Bind();
        Confine(stale, area);
        _soften.Use();
        _soften.Set("shadowArea", Mapping);
        gl.BindTexture(TextureTarget.Texture2D, sharp.Texture);
        geometry.DrawCover();
        gl.Disable(EnableCap.ScissorTest);
    }

    private (Rect, Surface, Surface) Cover(Rect area)
    {
        if (_floor?.Area == area) return _floor.Value;
        _floor?.Sharp.Dispose();
        _floor?.Soft.Dispose();
        var (width, height) = ((int)(area.Width * PixelsPerMetre), (int)(area.Height * PixelsPerMetre));
        _floor = (area, new Surface(gl, width, height), new Surface(gl, width, height));
        return _floor.Value;
    }

    /// <summary>The outermost pixels are never painted: beyond the covered floor they stand for "no shadow".</summary>
    private void Confine(Rect part, Rect area)
    {
        var inside = part.Intersect(area.Grown(-2f / PixelsPerMetre)).Moved(-area.Min);
        gl.Scissor(new Rect(inside.Min * PixelsPerMetre, inside.Max * PixelsPerMetre));
    }
}
