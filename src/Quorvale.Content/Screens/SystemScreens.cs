/*
 * Builds the loading overlay, the advertisements and the toast, each as a tree with the component
 * that runs it already attached. The parts that come and go in the last two start hidden, while
 * their components sit on a node further up that is not hidden. Each method returns its root
 * without adding it to a scene, so the caller decides where it lives.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>What covers the game from outside it: the loading overlay, advertisements and the toast.</summary>
public static class SystemScreens
{
    /// <summary>The banner is this tall. Controls keep clear of that much of the bottom edge.</summary>
    public const float BannerHeight = 56;

    public static Widget Loading()
    {
        var screen = Backdrop("LoadingScreen").Holding(
            Emblem().At(Anchor.Center, y: 240),
            Heading("کافه کوروال", 140, on: Lapis).At(Anchor.Center, y: -200),
            Heading("Quorvale Cafe", 52, on: Lapis).At(Anchor.Center, y: -340),
            ProgressBar(Saffron, out var bar).At(Anchor.Center, y: -540),
            Heading("", 48, out var percent, on: Lapis).At(Anchor.Center, y: -630));
        var overlay = Overlay("Loading", layer: 0).Holding(screen);
        // The overlay is kept in a variable because the manager needs the canvas that Overlay has
        // just put on it.
        return overlay.With(new LoadingManager { LoadingScreenRoot = screen, ProgressBar = bar, PercentText = percent, OverlayCanvas = overlay.Get<Canvas>() });
    }

    /// <summary>
    /// The card and the banner need two overlays because they lie on different layers: the card at
    /// 900 over the windows, the banner at 5 under the HUD. One HouseAds works both, and is also
    /// the network that AdManager calls on.
    /// </summary>
    public static Node Advertising()
    {
        var ring = new Image(new Sprite(100, 100, painter => painter.Circle(50, 50, 43, Brush.Line(Saffron, 12)))) { Fill = Fill.Radial };
        // The countdown and the collect button share one spot at y -520, so the button covers the
        // countdown when both are shown.
        var card = Backdrop("AdCard").Hidden().Holding(
            Heading("آگهی", 44, on: Lapis).At(Anchor.Top, y: -100),
            Emblem().At(Anchor.Center, y: 260),
            Heading("یک استکان چای تازه‌دم؟", 84, on: Lapis).At(Anchor.Center, y: -180),
            Heading("تا پایان شمارش بمان و جایزه‌ات را بگیر", 46, on: Lapis).At(Anchor.Center, y: -310),
            Picture(Icons.Circle, 170, Ink.Faded(0.75f)).At(Anchor.Center, y: -520)
                .Holding(new Widget("Ring").Filling(6).With(ring), Heading("", 80, out var seconds, on: Ink)),
            Button("دریافت جایزه", Icons.Gift, out var collect).At(Anchor.Center, y: -520).Sized(560, 180),
            RoundButton("CloseAd", Icons.Cross, Red, 106, out var close).Docked(Anchor.TopLeft, 40, -40));

        // The patch reaches 24 below the banner, as much as its corner radius, so the lower
        // corners fall off the screen and only the upper ones look round.
        var banner = new Widget("Banner").Docked(Anchor.Bottom).Sized(760, BannerHeight).Hidden().Holding(
            Patch(Ink.Faded(0.82f), 24).Filling(0, 0, 0, -24),
            Row(14, Picture(Icons.Teapot, 48), Heading("کافه کوروال؛ چای همیشه تازه‌دم", 30, on: Ink)));

        var ads = new HouseAds { Card = card, Banner = banner, CountdownText = seconds, CountdownRing = ring, CloseButton = close, CollectButton = collect };
        return new Node("Advertising").With(ads, new AdManager { Network = ads })
            .Holding(Overlay("Card", Layer.Advertisement).Holding(card), Overlay("Strip", Layer.Banner).Holding(banner));
    }

    public static Widget Toast()
    {
        // The message gets 820 - 2 * 30 = 760 units. The overlay's reference height is 1500
        // instead of 1920, so where height sets the scale, the toast comes out 1920 / 1500 = 1.28
        // times as large as other screens' parts.
        var bubble = Patch(Ink.Faded(0.92f), 48).Named("Bubble").At(Anchor.Bottom, y: 310).Sized(820, 104).Hidden()
            .Holding(Heading("", 42, out var message, on: Ink).Filling(30, 0, 30, 0));
        return Overlay("Toast", Layer.Toast, height: 1500).Holding(bubble).With(new Toast { Bubble = bubble, Message = message });
    }

    /// <summary>
    /// Children are held from back to front: rays, samovar, then the tea and the cake, 290 to
    /// either side.
    /// </summary>
    private static Widget Emblem() => Group(
        "Emblem",
        Sunburst(1060),
        Picture(Icons.Samovar, 600),
        Picture(Products.Tea.Icon, 250).At(Anchor.Center, 290, -170),
        Picture(Products.Cake.Icon, 250).At(Anchor.Center, -290, -170));
}
