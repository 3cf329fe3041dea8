/*
 * Maps engine textures to OpenGL texture names, in one dictionary for textures made by Bind and
 * another for the surfaces behind render textures. Bind creates an ordinary texture on first use
 * and then sends an atlas page's pending patches, while a render texture gets its surface only
 * from SurfaceOf. Entries stay until Release is called for that texture. Pixel and parameter calls
 * act on whatever is bound to the 2D target, so the helpers here depend on the bind made just
 * before them.
 */
using Silk.NET.OpenGL;
using Texture = Quorvale.Engine.Texture;

namespace Quorvale.Desktop;

/// <summary>The device's copies of the engine's textures, made on first use.</summary>
internal sealed unsafe class TextureStore(GL gl)
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly Dictionary<Texture, uint> _uploaded = [];
    private readonly Dictionary<Texture, Surface> _surfaces = [];

    /// <summary>A new texture, left bound, that is filtered linearly and does not repeat.</summary>
    public static uint Create(GL gl, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var name = gl.GenTexture();
        gl.BindTexture(Flat, name);
        // An empty span pins to a null pointer, for which TexImage2D reserves storage without
        // filling it.
        fixed (byte* first = pixels) gl.TexImage2D(
            Flat, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        // The default shrinking filter needs mipmaps, and a texture without them would not be
        // complete enough to sample.
        Sample(gl, GLEnum.Linear, GLEnum.ClampToEdge);
        return name;
    }

    /// <summary>
    /// The first call for a texture leaves the new surface's framebuffer, viewport and texture
    /// bound; later calls touch no device state.
    /// </summary>
    public Surface SurfaceOf(RenderTexture texture) =>
        _surfaces.TryGetValue(texture, out var surface) ? surface : _surfaces[texture] = new Surface(gl, texture.Width, texture.Height);

    public void Bind(Texture texture)
    {
        if (texture is RenderTexture)
        {
            // One that no camera has drawn into yet is see-through.
            gl.BindTexture(Flat, _surfaces.GetValueOrDefault(texture)?.Texture ?? 0);
            return;
        }

        // Both ways of making a texture leave it bound, so only the found one needs binding here.
        if (_uploaded.TryGetValue(texture, out var name)) gl.BindTexture(Flat, name);
        else _uploaded[texture] = texture is PaintedTexture painted ? Upload(painted) : Create(gl, texture.Width, texture.Height, []);
        if (texture is AtlasPage { Changes.Count: > 0 } page) UploadChanges(page);
    }

    public bool HasPicture(Texture texture) => texture is not RenderTexture || _surfaces.ContainsKey(texture);

    public void Release(Texture texture)
    {
        if (_uploaded.Remove(texture, out var name)) gl.DeleteTexture(name);
        if (_surfaces.Remove(texture, out var surface)) surface.Dispose();
    }

    private static void Sample(GL gl, GLEnum shrinking, GLEnum wrap)
    {
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
    }

    private uint Upload(PaintedTexture texture)
    {
        var name = Create(gl, texture.Width, texture.Height, texture.TakePixels());
        gl.GenerateMipmap(Flat);
        gl.TexParameter(Flat, TextureParameterName.TextureLodBias, -0.4f);
        Sample(gl, GLEnum.LinearMipmapNearest, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        return name;
    }

    private void UploadChanges(AtlasPage page)
    {
        // A patch is cut out of the full page, so its rows lie a page's width apart in memory. The
        // setting is global and goes back to 0 below, as other uploads are tightly packed.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, page.Width);
        foreach (var patch in page.Changes)
        {
            var (x, y) = ((int)patch.Min.X, (int)patch.Min.Y);
            // The slice starts at the patch's first pixel, four bytes each: on a page 256 wide, a
            // patch at (3, 2) starts at byte (2 * 256 + 3) * 4 = 2060.
            gl.TexSubImage2D(
                Flat, 0, x, y, (uint)patch.Width, (uint)patch.Height, PixelFormat.Rgba, PixelType.UnsignedByte, page.Pixels[((y * page.Width + x) * 4)..]);
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        page.Changes.Clear();
    }
}
