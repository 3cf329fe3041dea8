using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A texture that can be drawn into, directly or through a multisampled buffer with depth.</summary>
internal sealed class Surface : IDisposable
{
    private const int WantedSamples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private (uint Framebuffer, uint Color, uint Depth)? _smooth;

    public Surface(GL gl, int width, int height)
    {
        (_gl, Width, Height) = (gl, width, height);
        Texture = TextureStore.Create(gl, width, height, []);
        _framebuffer = gl.GenFramebuffer();
        Bind();
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        Clear(Color.Clear);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }

    public void Bind() => Bind(_framebuffer);

    /// <summary>Draws go to the multisampled buffer until <see cref="Resolve"/>.</summary>
    public void BindSmooth() => Bind((_smooth ??= CreateSmooth()).Framebuffer);

    public void Resolve()
    {
        Copy(_smooth!.Value.Framebuffer, _framebuffer);
        Bind();
    }

    public void CopyToWindow() => Copy(_framebuffer, 0);

    public void Clear(Color color)
    {
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>The pixels, top row first.</summary>
    public byte[] Read()
    {
        var (rowBytes, pixels) = (Width * 4, new byte[Width * Height * 4]);
        Bind();
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        var upright = new byte[pixels.Length];
        for (var row = 0; row < Height; row++) Array.Copy(pixels, row * rowBytes, upright, (Height - 1 - row) * rowBytes, rowBytes);
        return upright;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(Texture);
        if (_smooth is not var (framebuffer, color, depth)) return;
        _gl.DeleteFramebuffer(framebuffer);
        _gl.DeleteRenderbuffers([color, depth]);
    }

    private void Bind(uint framebuffer)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    private void Copy(uint from, uint to)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private (uint, uint, uint) CreateSmooth()
    {
        var framebuffer = _gl.GenFramebuffer();
        Bind(framebuffer);
        return (framebuffer, Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8),
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8));
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var (buffer, samples) = (_gl.GenRenderbuffer(), Math.Min(WantedSamples, _gl.GetInteger(GLEnum.MaxSamples)));
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
