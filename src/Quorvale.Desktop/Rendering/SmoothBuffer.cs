using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>
/// The multisampled colour and depth that a pass draws into before it is resolved into its surface. One serves every pass, as they
/// run one after another: it grows to the largest surface drawn, and each pass uses its lower left corner.
/// </summary>
internal sealed class SmoothBuffer(GL gl)
{
    private const int WantedSamples = 4;

    private (uint Framebuffer, uint Color, uint Depth, int Width, int Height)? _buffers;

    /// <summary>Draws go here, cleared to the background, until <see cref="Resolve"/> hands them to the surface.</summary>
    public void Bind(Surface target, Color background)
    {
        var framebuffer = Fitting(target.Width, target.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)target.Width, (uint)target.Height);
        Surface.ClearBound(gl, background);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Resolve(Surface target) => target.CopyFrom(_buffers!.Value.Framebuffer);

    /// <summary>Starts afresh at this size, such as the window's new size, so as not to keep a larger one that is no longer drawn.</summary>
    public void Reset(int width, int height)
    {
        if (_buffers is { } old)
        {
            gl.DeleteFramebuffer(old.Framebuffer);
            gl.DeleteRenderbuffers([old.Color, old.Depth]);
        }

        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, width, height);
        var depth = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, width, height);
        _buffers = (framebuffer, color, depth, width, height);
    }

    private uint Fitting(int width, int height)
    {
        var (oldWidth, oldHeight) = (_buffers?.Width ?? 0, _buffers?.Height ?? 0);
        if (oldWidth < width || oldHeight < height) Reset(Math.Max(width, oldWidth), Math.Max(height, oldHeight));
        return _buffers!.Value.Framebuffer;
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format, int width, int height)
    {
        var (buffer, samples) = (gl.GenRenderbuffer(), Math.Min(WantedSamples, gl.GetInteger(GLEnum.MaxSamples)));
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
