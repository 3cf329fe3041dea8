using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A glyph as it is to appear, in pixels.</summary>
/// <param name="Shift">The part of a pixel by which it stands to the right, so that joined letters meet exactly.</param>
internal readonly record struct GlyphKey(Font Font, ushort Id, float Size, float Swell, float Blur, float Shift);

/// <param name="Pixels">The picture's rectangle about the glyph's origin, y upward; empty for a space.</param>
internal readonly record struct GlyphPicture(AtlasEntry Entry, Rect Pixels);

internal static class Glyphs
{
    public static GlyphPicture Get(this Atlas atlas, GlyphKey key) =>
        atlas.Glyphs.TryGetValue(key, out var picture) ? picture : atlas.Glyphs[key] = Paint(atlas, key);

    private static GlyphPicture Paint(Atlas atlas, GlyphKey key)
    {
        SKRectI box;
        using (var path = PathOf(key))
        {
            if (path is null || path.IsEmpty) return default;
            box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Swell + key.Blur * 3 + 1, key.Swell + key.Blur * 3 + 1), outwards: true);
        }

        if (Math.Max(box.Width, box.Height) > Atlas.LargestPicture) return default;
        var entry = atlas.Add(box.Width, box.Height, painter =>
        {
            using var path = PathOf(key)!;
            painter.Canvas.Translate(key.Shift - box.Left, -box.Top);
            if (key.Swell > 0) painter.Draw(path, new Brush(Color.White) { Stroke = key.Swell * 2, Blur = key.Blur });
            painter.Draw(path, new Brush(Color.White) { Blur = key.Blur });
        }, isLettering: true);
        return new GlyphPicture(entry, new Rect(box.Left, -box.Bottom, box.Right, -box.Top));
    }

    private static SKPath? PathOf(GlyphKey key)
    {
        using var font = new SKFont(key.Font.Typeface, key.Size) { Hinting = SKFontHinting.None, Subpixel = true };
        return font.GetGlyphPath(key.Id);
    }
}
