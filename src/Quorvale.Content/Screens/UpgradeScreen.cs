/*
 * Builds the staff upgrade window, the HUD button that goes with it and the star and arrow
 * pictures they use. Build lays out the window, attaches the components that run it and hands them
 * the widgets they work on. It passes WorkerRow on as a factory, so no row is made here. The
 * button and the window end up in cafe.Shell, which must exist before Build runs, as must
 * cafe.Root and cafe.Hud.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The window in which the staff are upgraded, and its button in the corner of the HUD.</summary>
public static class UpgradeScreen
{
    /// <summary>
    /// Keep this taller than the note in Build, whose picture starts 36 down and is 168 high: it
    /// ends at 204, so a first row of 244 covers it.
    /// </summary>
    private const float RowHeight = 244;

    private static readonly Sprite EmptyStar = new(100, 100, painter => painter.Shape(50, 53, 42, Outlines.FivePointedStar, new Brush(Sand) { Swell = 5 }));

    /// <summary>
    /// The darker star is painted first and swells by 8 against 2.5, so it shows as a rim around
    /// the gradient.
    /// </summary>
    private static readonly Sprite FilledStar = new(100, 100, painter =>
    {
        painter.Shape(50, 53, 40, Outlines.FivePointedStar, new Brush(Orange.Darker(0.2f)) { Swell = 8 });
        painter.Shape(50, 53, 40, Outlines.FivePointedStar, Brush.Gradient(Hex(0xFFE56A), Saffron) with { Swell = 2.5f });
    });

    private static readonly Sprite Arrow = new(100, 100, painter =>
    {
        painter.Shape(50, 52, 36, Outlines.ArrowUp, new Brush(Ink) { Swell = 9 });
        painter.Shape(50, 52, 36, Outlines.ArrowUp, Brush.Gradient(Hex(0xFFE56A), Saffron) with { Swell = 4 });
    });

    public static void Build(CafeScene cafe)
    {
        var tab = Button("کارکنان", Trades.Chef.Portrait, out var workersTab).Sized(900, 100);
        var rows = Column(12);

        // The note lies where the first row will, and shows for as long as there is none to cover it: no taller than a row.
        var note = Row(
                24,
                Picture(Icons.Circle, 168, Sand).Holding(Picture(Trades.Waiter.Portrait, 150)),
                Paragraph("هنوز کسی را استخدام نکرده‌ای.\nروی کاشی بنفشِ هر کارمند بایست تا به کافه بیاید.", 36, TextAlign.Start).Flexible())
            .Docked(Anchor.Top, y: -36).Wide(28);
        // The 124 left free at the top is for the tab, which reaches down to 6 + 100 = 106. The
        // note comes before the scroller so that rows lie over it.
        var list = Group("Workers", note, Scrolling(rows).Filling()).Filling(0, 124, 0, 0);
        var window = Window("ارتقا", Arrow, Group("Tabs", tab.Docked(Anchor.Top, y: -6), list).Filling(), out var close).Named("UpgradeMenu").With(
            new UpgradeTabManager { WorkersPanel = list, WorkersTabButton = workersTab },
            new UpgradeMenuController
            {
                WorkersTabBtn = workersTab,
                WorkersScrollView = list,
                WorkersContent = rows,
                RowTemplate = WorkerRow,
                WorkerUpgrades = [.. Trades.All.Select(trade => trade.Table)],
            });
        // Closing only deactivates the window, so its widgets are kept. Opening is not wired here
        // but left to the shell, which gets both button and window below.
        close.OnClick.Add(() => window.IsActive = false);
        cafe.Root.Add(Overlay("UpgradeScreen", Layer.Windows).Holding(window));

        // The contents sit 7 above the centre, half of the plate's 14, just as a purchase caption
        // sits 5 up on a plate of 10.
        var open = cafe.Hud.Buttons.Add(Plate(Green, 44, 14).Named("Upgrades").Docked(Anchor.BottomLeft, 32, 72).Sized(310, 134))
            .Holding(Row(16, Picture(Arrow, 92), Heading("ارتقا", 58, on: Green)).At(Anchor.Center, y: 7)).Attach(new Button());
        (cafe.Shell.UpgradeButton, cafe.Shell.UpgradePanel) = (open, window);
    }

    /// <summary>
    /// The out variables are filled while the widgets are built, before the last Attach reads them.
    /// Title, portrait and costs start blank, for the component to fill in.
    /// </summary>
    private static UpgradeItemUI WorkerRow() => ListRow(
        Picture(Icons.Circle, 168, Turquoise.Lighter(0.65f)).Holding(Picture(null, 150, out var portrait)),
        Column(0, Heading("", 46, out var title, align: TextAlign.Right).Wide(), Stars("ظرفیت", out var capacity), Stars("سرعت", out var speed))
            .Flexible(),
        Column(8, Purchase(Icons.Cash, Green, out var withMoney, out var moneyCost), Purchase(Icons.Gem, PadLevel, out var withGems, out var gemCost))
            .At(Anchor.Center).Sized(300, 200))
        .Sized(0, RowHeight).Wide()
        .With(new StarFlyAnimation { StarTemplate = () => Picture(FilledStar, 80).Named("FlyingStar") })
        .Attach(new UpgradeItemUI
        {
            TitleText = title,
            AvatarImage = portrait,
            MoneyCostText = moneyCost,
            MoneyUpgradeButton = withMoney,
            GemCostText = gemCost,
            GemUpgradeButton = withGems,
            CapacitySlotsContainer = capacity,
            SpeedSlotsContainer = speed,
            FilledStarSprite = FilledStar,
            EmptyStarSprite = EmptyStar,
        });

    private static Widget Stars(string caption, out Widget slots)
    {
        // Capacity and speed both get Trade.Steps slots, which start out empty.
        slots = Row(0, Enumerable.Range(0, Trade.Steps).Select(_ => Picture(EmptyStar, 48)));
        var name = Heading(caption, 30, out var label, align: TextAlign.Right).Sized(0, 58).Flexible();
        label.Color = Brown;
        return Row(4, name, slots).Wide();
    }

    /// <summary>The caption comes first, as that is the label that the row writes its word into.</summary>
    private static Widget Purchase(Sprite currency, Color color, out Button button, out Label cost) =>
        Plate(color, 28, 10).Named("Purchase").At(Anchor.Center).Sized(300, 96).With(button = new Button()).Holding(
            Heading("", 32, on: color).At(Anchor.Right, -56, 5),
            Patch(color.Darker(0.3f), 22).Filling(10, 10, 108, 20).Holding(Row(6, Picture(currency, 52), Heading("", 40, out cost, on: color))));
}
