/*
 * Makes the buttons, rows, switches and inputs that the screens are put together from. Each method
 * returns the widget to place and hands out the component to listen to or fill in. They build on
 * Theme's plates, patches, rows and headings, and attach no handlers, so a control does nothing of
 * its own until a caller wires it up. Sizes set here are defaults that a caller can replace by
 * calling Sized again.
 */
namespace Quorvale.Content;

public static partial class Theme
{
    /// <summary>
    /// The lip takes up the bottom of the plate, so contents are raised by half of it, 5 units, to
    /// look centred on the face above it.
    /// </summary>
    private const float ButtonLip = 10;

    /// <summary>A button with a caption and an icon. It is named after its caption.</summary>
    public static Widget Button(string caption, Sprite? icon, out Button button, Color? color = null) => Button(caption, icon, out button, out _, color);

    /// <inheritdoc cref="Button(string, Sprite?, out Engine.Button, Color?)"/>
    public static Widget Button(string caption, Sprite? icon, out Button button, out Label label, Color? color = null)
    {
        // The caption always has a row of its own, which an icon's row then wraps. The label's
        // parent is therefore this inner row with or without an icon, and ProfileScreen adds
        // pictures to it. An empty caption also gives an empty name, so such a button needs Named.
        var face = Row(18, Heading(caption, 46, out label, on: color ?? Green));
        if (icon is not null) face = Row(18, Picture(icon, 58), face);
        return Plate(color ?? Green, 34, ButtonLip).Named(caption).At(Anchor.Center).Sized(440, 116)
            .With(button = new Button()).Holding(face.At(Anchor.Center, y: ButtonLip / 2));
    }

    /// <summary>
    /// The price starts empty. Its row is as wide as what it holds and is centred, so coin and
    /// number stay in the middle whatever the length.
    /// </summary>
    public static Widget PriceButton(Sprite currency, out Button button, out Label price) =>
        Plate(Green, 28, ButtonLip).Named("Price").At(Anchor.Center).Sized(252, 86).With(button = new Button())
            .Holding(Row(14, Picture(currency, 58), Heading("", 48, out price, on: Green)).At(Anchor.Center, y: ButtonLip / 2));

    public static Widget RoundButton(string name, Sprite sign, Color color, float size, out Button button)
    {
        // The lip grows with the button: a size of 106 gives 10, so the widget is 106 by 116, and
        // a size of 58 gives 5. The widget is taller than it is wide, which matters when it is
        // lined up with others.
        var lip = MathF.Round(size / 11);
        var disc = new Sprite(size, size + lip, painter =>
        {
            // Painted from back to front: the dark disc lower by the lip, the face over it, then a
            // faint ring just inside the face's edge.
            painter.Circle(size / 2, size / 2 + lip, size / 2, color.Darker());
            painter.Circle(size / 2, size / 2, size / 2, Brush.Gradient(color.Mix(White, 0.16f), color));
            painter.Circle(size / 2, size / 2, size / 2 - 3, Brush.Line(White.Faded(0.2f), 3));
        });
        return new Widget(name).Sized(size, size + lip).With(new Image(disc), button = new Button())
            .Holding(Picture(sign, size * 0.66f).At(Anchor.Center, y: lip / 2));
    }

    /// <summary>A round button of the side menu, with its caption under it.</summary>
    public static Widget SideButton(string caption, Sprite icon, out Button button)
    {
        // The circle given as a sign is about 84 across and disappears under the Paper disc of
        // 108. That disc is raised by 6, half of this size's lip of 12.
        var side = RoundButton(caption, Icons.Circle, Brown, 128, out button);
        var lettering = Heading(caption, 34, out var label, on: Brown).At(Anchor.Bottom, y: 2);
        // The caption hangs over the cafe itself, so it takes the shadowed material to stay
        // readable.
        label.Material = Shadowed;
        return side.Holding(Picture(Icons.Circle, 108, Paper).At(Anchor.Center, y: 6), Picture(icon, 92).At(Anchor.Center, y: 12), lettering);
    }

    /// <summary>A row of a list, across its parent.</summary>
    public static Widget ListRow(params IEnumerable<Widget> contents) =>
        Plate(Sand, 34, 8).At(Anchor.Center).Sized(0, 116).Wide()
            .Holding(Patch(Hex(0xFFFAF2), 30).Filling(4, 4, 4, 12), Row(20, contents).Filling(28, 4, 28, 12));

    /// <summary>A row with a sliding switch. A click anywhere on the row throws it.</summary>
    public static Widget Switch(string caption, Sprite sign, out Toggle toggle)
    {
        var handle = Picture(Icons.Circle, 54);
        var track = Patch(Sand, 33).At(Anchor.Center).Sized(132, 66).Holding(handle);
        // The toggle sits on the row, not on the track. With the handle 32 off centre, its edge is
        // at 32 + 27 = 59 of the track's half width of 66, which leaves a gap of 7.
        return ListRow(Picture(sign, 56, Brown), Heading(caption, 42, out _, align: TextAlign.Right).Flexible(), track).Named(caption).With(
            toggle = new Toggle(),
            new UIToggleSwitch
            {
                HandleRect = handle,
                BackgroundImage = track.Get<Image>(),
                OnColor = Green.Lighter(0.1f),
                OffColor = Sand,
                HandleOffset = 32
            });
    }

    public static Widget Field(string hint, out InputField field, bool isMasked = false, bool keepsLatinDigits = false)
    {
        // The text and the hint are made first because InputField needs both. They have the same
        // inset in the same window, so typing starts where the hint stood.
        var text = new FieldLabel { Font = Bold, FontSize = 42, Color = Ink, Align = TextAlign.Start, KeepsLatinDigits = keepsLatinDigits };
        var placeholder = new Widget("Hint").Filling(6)
            .With(new Label { Font = Medium, FontSize = 40, Text = hint, Color = Brown.Faded(0.55f), Align = TextAlign.Start });
        // Clips what is typed, or a long entry would run out over the border.
        var window = new Widget("Window") { ClipsChildren = true }.Filling(24, 4, 24, 4).Holding(placeholder, new Widget("Text").Filling(6).With(text));
        return Patch(Sand, 30).Named(hint).At(Anchor.Center).Sized(0, 108).Wide()
            .With(field = new InputField { Label = text, Placeholder = placeholder, IsMasked = isMasked })
            .Holding(Patch(White, 26).Filling(4), window);
    }

    /// <summary>
    /// Fills from the right, as the game reads. The fill is inset by 8 and its radius is 30 - 8 =
    /// 22, so its corners run parallel to the track's. The caller sets how much is filled.
    /// </summary>
    public static Widget ProgressBar(Color color, out Image fill) =>
        Patch(Ink.Faded(0.75f), 30).At(Anchor.Center).Sized(720, 60)
            .Holding(new Widget("Fill").Filling(8).With(fill = new Image(Rounded(22)) { Color = color, Fill = Fill.FromRight }));
}
