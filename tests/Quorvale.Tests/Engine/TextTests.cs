/*
 * Checks how text is prepared, shaped and drawn: Persian digits and separators, glyph choice,
 * reading order, wrapping, awkward input and the sharpened materials of a panel. Most tests call
 * TextShaper directly and look at the glyphs and edges it returns, while the last two put labels
 * on a Stage. Edges are indexed by character of the source text, which lets a test find where a
 * given letter landed.
 */
namespace Quorvale.Tests;

public class TextTests
{
    private static TextLayout Shape(string text, float? width = null) => TextShaper.Shape(text, Theme.Bold, 40, width);

    /// <summary>
    /// A point or comma changes only between digits, so the one in "3. " stays. Version 1.0.2 keeps
    /// its points while its digits turn. A lone x before a number does not count as a Latin word,
    /// so x50 turns but x2abc does not.
    /// </summary>
    [Theory]
    [InlineData("سطح 2", "سطح ۲")]
    [InlineData("1,250 سکه و 40%", "۱٬۲۵۰ سکه و ۴۰%")]
    [InlineData("سرعت پایه 6.8 و 1,234,567.25", "سرعت پایه ۶٫۸ و ۱٬۲۳۴٬۵۶۷٫۲۵")]
    [InlineData("x1,500 و 1.5 برابر", "x۱٬۵۰۰ و ۱٫۵ برابر")]
    [InlineData("گرفتی 3. بعد 2, 4 و 5... یا ,7 و 8, و .9", "گرفتی ۳. بعد ۲, ۴ و ۵... یا ,۷ و ۸, و .۹")]
    [InlineData("نسخه‌ی 1.0.2، ساعت 14:30", "نسخه‌ی ۱.۰.۲، ساعت ۱۴:۳۰")]
    [InlineData("کاربر ali_77 با 1.5K", "کاربر ali_77 با 1.5K")]
    [InlineData("A.B, b2,000 و 2.5M و ali_1.5", "A.B, b2,000 و 2.5M و ali_1.5")]
    [InlineData("a@b2.ir 3", "a@b2.ir ۳")]
    [InlineData("x50 و x 2000 و x2abc", "x۵۰ و x ۲۰۰۰ و x2abc")]
    public void Digits_turn_Persian_with_their_separators_unless_they_belong_to_a_Latin_word(string text, string shown) =>
        Assert.Equal(shown, PersianDigits.Apply(text));

    [Fact]
    public void Every_weight_of_the_font_draws_the_Persian_separators()
    {
        foreach (var font in new[] { Theme.Black, Theme.Bold, Theme.Medium })
        {
            var glyphs = "٬٫,.".Select(sign => Assert.Single(TextShaper.Shape(sign.ToString(), font, 40).Lines[0].Glyphs).Id).ToList();

            // Glyph 0 is what a font gives for a character it lacks. The count of distinct ids
            // then makes sure that no two of the four signs look the same.
            Assert.DoesNotContain((ushort)0, glyphs);
            Assert.Equal(glyphs.Count, glyphs.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("برای خروج Back را بزنید", "بزنید", "را", "B", "k", "خروج", "برای")]
    [InlineData("قیمت \u20661.5K\u2069 سکه", "سکه", "1", "5", "K", "قیمت")]
    [InlineData("رتبه ۱۲۳ است", "است", "۱", "۳", "رتبه")]
    [InlineData("قیمت ۳٬۰۰۰ سکه", "سکه", "۳", "٬", "۰", "قیمت")]
    [InlineData("۱٬۵۰۰ سرعت ۶٫۸", "۶", "٫", "۸", "سرعت", "۱", "٬", "۵")]
    [InlineData("۲٬۵۰۰", "۲", "٬", "۵")]
    [InlineData("Level ۷٫۴", "L", "۷", "٫", "۴")]
    [InlineData("Basic room 12", "B", "r", "1", "2")]
    public void Mixed_text_is_laid_out_in_reading_order(string text, params string[] fromLeftToRight)
    {
        var layout = Shape(text);

        // The middle between entry and exit serves both directions, since a right-to-left letter
        // is entered at its right edge. LastIndexOf takes the last occurrence, so a letter that
        // appears twice in the text stands for its later place.
        var positions = fromLeftToRight.Select(word => layout.Edges[text.LastIndexOf(word, StringComparison.Ordinal)])
            .Select(edges => (edges.Entry + edges.Exit) / 2).ToList();

        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void Letters_join_except_across_a_non_joiner()
    {
        // In right-to-left text the leftmost glyph is the last letter. Joined to a neighbour it
        // takes another form, and the non-joiner must leave it as it is when alone.
        static ushort Last(string text) => Shape(text).Lines[0].Glyphs.MinBy(glyph => glyph.Position.X).Id;

        Assert.NotEqual(Last("ب"), Last("بب"));
        Assert.Equal(Last("ب"), Last("ب\u200Cب"));
    }

    [Fact]
    public void Wrapped_text_keeps_within_its_width()
    {
        // The 90 letters x hold no space and are far wider than 400 at this size, so the wrapping
        // must also break inside a word.
        var layout = Shape(string.Concat(Enumerable.Repeat("چای تازه‌دم Quorvale ", 12)) + "\n\n" + new string('x', 90), width: 400);

        Assert.True(layout.Lines.Count > 12);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 0, 400));
        // Glyphs may reach past the line by up to 40, the font size, on either side.
        Assert.All(layout.Lines.SelectMany(line => line.Glyphs), glyph => Assert.InRange(glyph.Position.X, -40, 440));
    }

    [Fact]
    public void No_text_makes_layout_or_drawing_throw()
    {
        const string Awkward =
            "\u2066\u2067\u2068\u2069\u202A\u202B\u202C\u202D\u202E\u200C\u200D\u200F\n\r\t\0\u2029\u0085\uD83D\uDE00\uFFFF\u064B\u0651لا ی(]a1۲<b>";
        using var stage = new Stage();
        stage.Root.Add(Theme.Overlay("Screen", 0).Holding(Theme.Paragraph("", out var label).At(Anchor.Center).Sized(120, 300)));
        var random = new Random(5);

        for (var i = 0; i < 1500; i++)
        {
            // Characters are drawn one by one, so surrogate pairs get torn apart and direction
            // marks are left unclosed. The fixed seed repeats the same strings on each run, and
            // lengths go from 0 to 39.
            label.Text = random.GetString(Awkward, i % 40);
            Assert.Equal(label.Text.Length, label.LayoutFor(i % 90).Edges.Length);
            stage.App.Graphics.Draw();
        }
    }

    [Fact]
    public void Sharpening_a_panel_shares_one_plain_copy_of_each_material_and_leaves_world_canvases_alone()
    {
        using var stage = new Stage();
        var (screen, sign) = (new Widget("Screen").With(new Canvas()), Signs.OnFloor("Sign", Vector2.One));
        var panel = screen.Add(Theme.Group("Panel", Theme.Heading("a", 40, out var one).Hidden(), sign.Holding(Theme.Heading("b", 40, out var other))));
        one.Material = other.Material = Theme.Shadowed;

        ShopTextRendering.Apply(panel);
        // The second call must change nothing: the suffix appears once in the material's name, and
        // both labels still share one instance.
        ShopTextRendering.Apply(panel);

        Assert.Same(one.Material, other.Material);
        Assert.Equal(new TextMaterial("Shadowed (Shop Sharp)"), one.Material);
        Assert.Equal((true, false), (screen.Get<Canvas>()!.IsPixelPerfect, sign.Get<Canvas>()!.IsPixelPerfect));
    }
}
