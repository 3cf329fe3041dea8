namespace Quorvale.Tests;

public static class Lettering
{
    private const string Signs = "0123456789۰۱۲۳۴۵۶۷۸۹,.٬٫";

    /// <summary>The digits and separators that a label draws, read from its glyphs from left to right; other glyphs are left out.</summary>
    public static string DrawnNumerals(this Label label)
    {
        var signs = Signs.ToDictionary(sign => TextShaper.Shape(sign.ToString(), label.Font, label.FontSize).Lines[0].Glyphs.Single().Id);
        var glyphs = label.LayoutFor(float.MaxValue).Lines.SelectMany(line => line.Glyphs.OrderBy(glyph => glyph.Position.X));
        return string.Concat(glyphs.Select(glyph => signs.GetValueOrDefault(glyph.Id)).Where(sign => sign != default));
    }
}
