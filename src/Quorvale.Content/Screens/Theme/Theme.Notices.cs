namespace Quorvale.Content;

public static partial class Theme
{
    /// <summary>A window that only its own buttons close.</summary>
    public static Widget Notice(string title, Sprite icon, Widget content, float height = TallestWindow)
    {
        var window = Window(title, icon, content, out var close, height);
        close.Node.IsActive = false;
        return window;
    }

    /// <summary>A card across its parent, as tall as the column that it holds.</summary>
    public static Widget Sheet(params IEnumerable<Widget> contents)
    {
        var (sheet, face) = (Plate(Sand, 34, 8).At(Anchor.Center).Wide(), Patch(Hex(0xFFFAF2), 30).Filling(4, 4, 4, 12));
        sheet.FitsHeight = face.IgnoresLayout = true;
        return sheet.With(new StackLayout { Spacing = 14, Padding = new(30, 30) }).Holding(face).Holding(contents);
    }

    /// <summary>A picture in the sun, on a panel across its parent.</summary>
    public static Widget Showcase(Sprite picture, float height) => Plate(Turquoise, 36, 12).At(Anchor.Center).Sized(0, height).Wide().Holding(
        new Widget("Rays") { ClipsChildren = true }.Filling(12, 4, 12, 16).Holding(Sunburst(900)),
        Picture(picture, height * 0.84f).At(Anchor.Center, y: 6));

    /// <summary>Room for a sentence on how something went.</summary>
    public static Widget StatusLine(out Label label) =>
        new Widget("Status").Sized(0, 100).Wide().With(label = new Label { Font = Bold, FontSize = 36, Color = Brown, Wraps = true, LineSpacing = 1.35f });

    public static Widget TabBar(out TabStrip strip, params IEnumerable<string> captions)
    {
        var tabs = captions.Select(caption =>
        {
            var face = Heading(caption, 42, out var label).At(Anchor.Center, y: 4);
            var tab = Plate(White, 30, 8).Named(caption).At(Anchor.Center).Sized(0, 92).Flexible().Holding(face);
            return (Button: tab.Attach(new Button()), Caption: label);
        }).ToList();
        strip = new TabStrip(tabs) { ActiveTabColor = Green.Lighter(0.06f), InactiveTabColor = Color.Clear };
        return Patch(Sand, 36).At(Anchor.Center).Sized(0, 108).Wide().Holding(Row(8, tabs.Select(tab => tab.Button.Widget)).Filling(8));
    }
}
