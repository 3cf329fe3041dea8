using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A texture that can be drawn into, directly or through the <see cref="SmoothBuffer"/>.</summary>
internal sealed class Surface : IDisposable
{
    private readonly GL _gl;
    private readonly uint _framebuffer;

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

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Takes the lower left corner of another framebuffer, as large as this surface, and is left bound.</summary>
    public void CopyFrom(uint framebuffer)
    {
        Copy(framebuffer, _framebuffer);
        Bind();
    }

    public void CopyToWindow() => Copy(_framebuffer, 0);

    public void Clear(Color color) => ClearBound(_gl, color);

    /// <summary>Clears colour, depth and stencil of whatever framebuffer is bound, within the scissor if it is on.</summary>
    public static void ClearBound(GL gl, Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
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
    }

    private void Copy(uint from, uint to)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
