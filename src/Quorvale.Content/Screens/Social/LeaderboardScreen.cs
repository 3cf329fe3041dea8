/*
 * Builds the leaderboard's window: period tabs, a podium for the first three, a scrolling list,
 * and the player's own row fixed below it. Steps describes the podium, and both Vacant and Place
 * read it, so a place lies exactly over its empty step. Place, Rank and MyRow all end in a
 * RankRow, which lets Standings fill the podium and the rows in the same manner. Rank and Prize
 * are passed as functions that make widgets on demand. LeaderboardPanel receives the finished
 * parts.
 */
using static Quorvale.Content.SocialWidgets;
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The leaderboard window.</summary>
internal static class LeaderboardScreen
{
    private const float StageHeight = 650;
    /// <summary>
    /// Steps stand 292 apart, so this width leaves a gap of 8 between neighbours.
    /// </summary>
    private const float StepWidth = 284;

    private static readonly Color OwnRowColor = Hex(0xB9E09A);
    private static readonly Sprite Night = Stage(Width, StageHeight, Lapis, Hex(0x38C4CC), source: new(Width / 2, 190));

    /// <summary>By rank.</summary>
    private static readonly PodiumStep[] Steps =
    [
        new(Profiles.Gold, Ink, X: 0, Height: 296, PortraitSize: 196),
        new(Profiles.Silver, Lapis.Darker(0.2f), X: 292, Height: 252, PortraitSize: 164),
        new(Profiles.Bronze, Walnut.Darker(), X: -292, Height: 226, PortraitSize: 164),
    ];

    public static void Build(CafeScene cafe)
    {
        // Built once and kept as a list, because the stage shows these places and Standings fills
        // them; a lazy query would give each its own copies. The order follows Steps, so index 0
        // is the first rank.
        var places = Steps.Select(Place).ToList();
        var countdown = Patch(Lapis.Darker(0.5f), 26).Named("CountdownPill").Docked(Anchor.TopLeft, 14, -14).Sized(372, 54)
            .Holding(Heading("", 27, out var countdownText, on: Ink).Filling(16, 0, 56, 0), Picture(OnlineIcons.Clock, 34, Saffron).At(Anchor.Right, -29));
        // Vacant steps come first and are covered by the places, so a faded step shows wherever a
        // place is hidden. The countdown comes last, on top.
        var stage = new Widget("Podium").Sized(Width, StageHeight).With(new Image(Night))
            .Holding([.. Steps.Select(Vacant), .. places.Select(place => place.Row.Player.Root), countdown]);
        // The player's own row is separate from the list and added below it, so it stays in view
        // while the list scrolls.
        var (list, myRow) = (RowList(12), MyRow());
        var description = new Label { Font = Bold, FontSize = 28, Color = Brown };
        var window = Window("برترین‌ها", SocialIcons.Trophy, close: out var close, content: Column(
            12,
            TabBar(out var tabs, LeaderboardPeriod.All.Select(period => period.Caption)),
            stage,
            new Widget("Description").Sized(Width, 44).With(description),
            Group("Ranks", list.Widget, Remark("Message", 42, 200, out var message, Ink).Wide(40)).Wide().Flexible(),
            myRow.Player.Root).Filling());

        cafe.Root.Add(Overlay("LeaderboardScreen", Layer.Windows).Holding(window)).Attach(new LeaderboardPanel
        {
            OpenButton = cafe.Hud.AddToMenu("برترین‌ها", SocialIcons.Trophy),
            CloseButton = close,
            WindowRoot = window,
            Tabs = tabs,
            CountdownPill = countdown,
            CountdownText = countdownText,
            DescText = description,
            EmptyText = message,
            Standings = new Standings { PodiumSlots = places, ScrollRect = list, MyRow = myRow, ItemTemplate = Rank, PrizeTemplate = Prize },
        });
    }

    /// <summary>What shows of a step while nobody stands on it.</summary>
    private static Widget Vacant(PodiumStep step, int index)
    {
        // The number is the index plus one, so the order of Steps sets what is written on the
        // blocks.
        var block = Block(White, step.Height).Docked(Anchor.Bottom, step.X).Holding(Datum("Number", 120, out var number, Lapis).Wide());
        (block.Opacity, number.Text) = (0.35f, $"{index + 1}");
        return block;
    }

    private static Widget Block(Color color, float height)
    {
        // Painted for the given height, so the lid keeps its thickness of 24 and its corners on
        // steps of different heights; stretching one shared sprite would distort them.
        var face = new Sprite(StepWidth, height, painter =>
        {
            // The body starts 10 down, the radius of the lid's corners, so that it does not fill
            // in the rounding above.
            painter.Box(0, 10, StepWidth, height - 10, Brush.Gradient(color.Lighter(0.15f), color));
            painter.Box(0, 0, StepWidth, 24, color.Lighter(0.5f), 10);
        });
        return new Widget("Step").Sized(StepWidth, height).With(new Image(face));
    }

    private static PodiumPlace Place(PodiumStep step, int index)
    {
        var prizes = Row(5).Named("Prizes").At(Anchor.Bottom, y: 104);
        // The lower 160 are kept for the prizes and the value, and the rank takes the rest. At a
        // height of 296 that leaves 136, so the font is about 117 and the number's centre lies 86
        // below the top. A step no higher than 160 would leave no size for it.
        var block = Block(step.Metal, step.Height).Docked(Anchor.Bottom).Holding(
            Datum("Rank", (step.Height - 160) * 0.86f, out var rank, on: step.Metal).At(Anchor.Top, y: -18 - (step.Height - 160) / 2).Wide(),
            prizes,
            Patch(step.Pill.Faded(0.75f), 25).At(Anchor.Bottom, y: 36).Sized(StepWidth - 28, 50)
                .Holding(Datum("Value", 30, out var value, White).Filling(14, 0, 14, 0)));
        // The portrait stands on a strip of 64 that holds the name. For the first step its centre
        // is at 296 + 64 + 98 = 458. The circle behind is 6 wider, which shows as a ring of 3.
        var portrait = Picture(Icons.Circle, step.PortraitSize + 6, step.Metal).At(Anchor.Bottom, y: step.Height + 64 + step.PortraitSize / 2)
            .Holding(Portrait(step.PortraitSize, out var picture));
        // Only the first rank wears a crown. It reaches about 636 above the floor of the stage,
        // just under the stage's height of 650.
        if (index == 0) portrait.Add(new Widget("Crown").At(Anchor.Top, y: 32).Sized(120, 90).With(new Image(SocialIcons.Crown)));

        // The root spans the step, the name strip and the portrait, 556 for the first rank, so
        // that a press on any of them hits its button. The name is centred in the strip, 32 above
        // the step.
        var root = new Widget($"Place{index + 1}").Docked(Anchor.Bottom, step.X).Sized(StepWidth, step.Height + 64 + step.PortraitSize).With(new Button())
            .Holding(block, portrait, Datum("Name", 36, out var name, on: Lapis, isPlayerName: true).At(Anchor.Bottom, y: step.Height + 32).Wide(4));
        return new PodiumPlace(new RankRow(new PlayerRow(root, picture, name, value), rank), prizes);
    }

    private static Widget Prize(Sprite? icon, string? amount)
    {
        var prize = Picture(Icons.Circle, 66, Lapis.Darker(0.4f)).Named("Prize").Holding(Picture(icon, 56, out var image));
        // Without an icon the image is switched off, leaving the plain dark circle.
        image.IsEnabled = icon is not null;
        // A null amount means a prize with no number, so the bar is left out altogether.
        if (amount is null) return prize;

        // The bar is 28 high and centred 8 above the circle's lower edge, so it hangs 6 below it.
        var bar = Patch(new Color(0.12f, 0.07f, 0.03f, 0.92f), 13).Named("AmountBg").At(Anchor.Bottom, y: 8).Sized(66, 28)
            .Holding(Datum("Amount", 22, out var label, Hex(0xFFE89A)).Filling(4, 0, 4, 0));
        label.Text = amount;
        return prize.Holding(bar);
    }

    /// <summary>
    /// The player's own row swaps in a green face and puts the usual row colour on the pill, so the
    /// value still stands out.
    /// </summary>
    private static RankRow Rank(bool isMine) => Standing(
        contents => Plate(Sand, 34, 8).Holding(Patch(isMine ? OwnRowColor : RowColor, 30).Filling(4, 4, 4, 12), contents).With(new Button()),
        pill: isMine ? RowColor : Beige,
        on: null);

    private static RankRow MyRow() => Standing(contents => Plate(Green, 34, 10).Named("MyRow").Holding(contents), pill: Green.Darker(), on: Green);

    /// <summary>
    /// Shared layout of the list's rows and the player's fixed row. The caller's backing function
    /// wraps the contents in a plate and returns the row's root. A null colour in the last
    /// parameter means dark text for a light row; a given colour means white text on that colour.
    /// </summary>
    private static RankRow Standing(Func<Widget, Widget> backing, Color pill, Color? on)
    {
        var contents = Row(
            14,
            Datum("Rank", 50, out var rank, on is null ? Brown : White, on).Sized(84, 76),
            Portrait(96, out var picture),
            Datum("Name", 40, out var name, on: on, align: TextAlign.Right, isPlayerName: true).Flexible(),
            Patch(pill, 32).At(Anchor.Center).Sized(320, 64).Holding(Datum("Value", 34, out var value, on is null ? Ink : White).Filling(18, 0, 18, 0)));
        var root = backing(contents.Filling(24, 4, 14, 12)).At(Anchor.Center).Sized(0, 116).Wide();
        return new RankRow(new PlayerRow(root, picture, name, value), rank);
    }

    /// <summary>
    /// X is the offset from the middle of the stage, and Height is that of the block alone, without
    /// name or portrait.
    /// </summary>
    private sealed record PodiumStep(Color Metal, Color Pill, float X, float Height, float PortraitSize);
}
