/*
 * Turns a string into glyphs placed on lines, plus the caret positions of its UTF-16 units. Shape
 * cleans the text, splits it at line feeds and lays out the paragraphs one after another under a
 * lock; Read then copies a paragraph's result into the shared list of lines and its slice of the
 * edges. The cleaning steps replace characters one for one, because the edges are indexed by the
 * units of the text as it was given.
 */
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quorvale.Engine;

/// <summary>Joins, orders and wraps text of any direction. No text makes it throw.</summary>
public static class TextShaper
{
    private static readonly Lock Gate = new();

    // Without the system's fonts to fall back on, text comes out the same on every machine.
    static TextShaper() => FontFallback.CharacterMatcher = new NoFallback();

    public static TextLayout Shape(string text, Font font, float size, float? maxWidth = null)
    {
        // One letter from this range, which includes Hebrew and Arabic, makes right-to-left the
        // base direction of all paragraphs, even those that have only Latin letters.
        var isRightToLeft = text.Any(letter => letter is >= '\u0590' and <= '\u08FF' && char.IsLetter(letter));
        var (lines, edges, start) = (new List<TextLine>(), new (float, float)[text.Length], 0);
        lock (Gate)
        {
            // One paragraph at a time: the shaper cannot take a line break inside an isolate.
            foreach (var paragraph in Cleaned(text).Split('\n'))
            {
                // The second attempt gives up the direction marks to save the text. If it fails
                // too, the paragraph becomes an empty line and its edges stay zero.
                var block = TryLayOut(paragraph) ?? TryLayOut(WithoutDirectionMarks(paragraph));
                if (block is { Lines.Count: > 0 }) Read(block, paragraph, lines, edges.AsSpan(start, paragraph.Length));
                else lines.Add(new TextLine([], 0));
                // The extra one is the line feed, whose own edges stay zero. In "ab\ncd" the
                // second paragraph starts at 3.
                start += paragraph.Length + 1;
            }
        }

        return new TextLayout(lines, edges, isRightToLeft);

        TextBlock? TryLayOut(string paragraph)
        {
            var block = new TextBlock
            {
                FontMapper = new OneFont(font.Typeface),
                BaseDirection = isRightToLeft ? TextDirection.RTL : TextDirection.LTR,
                MaxWidth = maxWidth is { } width ? Math.Max(width, size) : null,
            };
            try
            {
                block.AddText(paragraph, new Style { FontSize = size });
                block.Layout();
                return block;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // Unbalanced direction marks can upset the shaper in many ways, and text comes from strangers too.
                return null;
            }
        }
    }

    private static void Read(TextBlock block, string paragraph, List<TextLine> lines, Span<(float, float)> edges)
    {
        var byCodePoint = new (float, float)[block.Length];
        foreach (var line in block.Lines)
        {
            var visible = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList();
            // Lines are measured from their leftmost visible run, so trailing whitespace counts
            // neither for the origin nor for the width. Its glyphs are still kept, and may lie at
            // a negative x.
            var left = visible.Count > 0 ? visible.Min(run => run.XCoord) : 0;
            var glyphs = new List<PlacedGlyph>();
            foreach (var run in line.Runs)
            {
                for (var i = 0; i < run.Glyphs.Length; i++)
                {
                    var at = run.GlyphPositions[i];
                    glyphs.Add(new PlacedGlyph(run.Glyphs[i], new Vector2(at.X - left, line.YCoord + line.BaseLine - at.Y)));
                }

                for (var i = run.Start; i < Math.Min(run.End, byCodePoint.Length); i++)
                    byCodePoint[i] = (run.GetXCoordOfCodePointIndex(i) - left, run.GetXCoordOfCodePointIndex(i + 1) - left);
            }

            lines.Add(new TextLine([.. glyphs], visible.Sum(run => run.Width)));
        }

        // The block counts code points and the edges count UTF-16 units, so both halves of a
        // surrogate pair get the same edges. For a letter, an emoji of two units and a letter, the
        // units 0 to 3 read code points 0, 1, 1 and 2.
        for (var (unit, codePoint) = (0, -1); unit < paragraph.Length; unit++)
        {
            if (!char.IsLowSurrogate(paragraph[unit])) codePoint++;
            if (codePoint < byCodePoint.Length) edges[unit] = byCodePoint[codePoint];
        }
    }

    /// <summary>The same length, with broken surrogates and all controls but the line feed replaced.</summary>
    private static string Cleaned(string text)
    {
        var cleaned = new StringBuilder(text.Length);
        // EnumerateRunes gives U+FFFD for a broken surrogate, which is one unit like the one it
        // replaces, and the controls are one unit each as well. That keeps the length.
        foreach (var rune in text.EnumerateRunes())
            cleaned.Append(rune.Value != '\n' && (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029) ? " " : rune.ToString());
        return cleaned.ToString();
    }

    /// <summary>
    /// Puts a word joiner, which has no width, in place of each embedding, override or isolate
    /// mark. Deleting the marks would shift the edges against the text.
    /// </summary>
    private static string WithoutDirectionMarks(string text) =>
        string.Concat(text.Select(letter => letter is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') ? '\u2060' : letter));

    private sealed class OneFont(SKTypeface typeface) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => typeface;
    }

    private sealed class NoFallback : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) => null;
    }
}
