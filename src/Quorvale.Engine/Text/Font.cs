using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>One weight of a typeface, read from a file when it is first needed.</summary>
public sealed class Font(string path)
{
    private readonly Lazy<SKTypeface> _typeface = new(() => SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path));

    internal SKTypeface Typeface => _typeface.Value;
}

/// <summary>The soft effects that lettering is drawn with. Labels share materials.</summary>
public sealed record TextMaterial(string Name)
{
    public static TextMaterial Plain { get; } = new("Plain");

    /// <summary>The colour of a copy of the text that lies under it.</summary>
    public Color UnderlayColor { get; init; }

    /// <summary>In fractions of the font size.</summary>
    public Vector2 UnderlayOffset { get; init; }

    /// <summary>In fractions of the font size.</summary>
    public float UnderlaySoftness { get; init; }
}
