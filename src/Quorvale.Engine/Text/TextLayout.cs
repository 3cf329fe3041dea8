namespace Quorvale.Engine;

/// <summary>A glyph and where its origin lies: from the left of its line, and above the baseline.</summary>
public readonly record struct PlacedGlyph(ushort Id, Vector2 Position);

public sealed record TextLine(PlacedGlyph[] Glyphs, float Width);

/// <summary>A text that has been shaped, ordered and broken into lines.</summary>
/// <param name="Edges">For each UTF-16 unit, the x on its line at which it is entered and left in reading order.</param>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, (float Entry, float Exit)[] Edges, bool IsRightToLeft)
{
    public float Width { get; } = Lines.Max(line => line.Width);

    /// <summary>Where the caret stands when this many units come before it.</summary>
    public float CaretX(int index) => Edges.Length == 0 ? 0 : index <= 0 ? Edges[0].Entry : Edges[Math.Min(index, Edges.Length) - 1].Exit;
}
