/*
 * Builds a hidden card at the right edge with a title, a pitch from the caller and three buttons,
 * and hands out the parts that its owner has to wire, fill and show. Nothing here reacts to a
 * click or sets the price. The overlay lies one layer below the windows, so an open window covers
 * the card.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>Offers something for an advertisement or for gems. It leaves the cafe in sight and the player free to walk away.</summary>
public sealed class OfferCard
{
    private static readonly Sprite PlaySign = new(100, 100, painter => painter.Path("M32 22L80 50L32 78Z", new Brush(White) { Swell = 8 }));

    public OfferCard(Node scene, string title, Sprite icon, Color color, Widget pitch)
    {
        // The two lower buttons span -324 to -88 and -68 to 324 from the middle, which leaves 20
        // between them and 36 to each side of the 720.
        Panel = Plate(color, 56, 16).Named(title).Docked(Anchor.TopRight, -40, -200).Sized(720, 440).Hidden().With(Pop()).Holding(
            Patch(Paper, 42).Filling(16, 112, 16, 32),
            Row(18, Picture(icon, 104), Heading(title, 56, on: color)).At(Anchor.Top, y: -58),
            pitch.At(Anchor.Center, y: 18),
            Button("تماشای آگهی", PlaySign, out var watch, PadLevel).At(Anchor.Bottom, 128, 112).Sized(392, 108),
            PriceButton(Icons.Gem, out var pay, out var price).At(Anchor.Bottom, -206, 112).Sized(236, 108),
            RoundButton("Decline", Icons.Cross, Red, 88, out var close).At(Anchor.TopLeft, 36, -22));
        Panel.CatchesPointer = true;
        scene.Add(Overlay("Offer", Layer.Windows - 1, height: 1500).Holding(Panel));
        (WatchAd, PayWithGems, Close, GemPrice) = (watch, pay, close, price);
    }

    public Widget Panel { get; }
    public Button WatchAd { get; }
    public Button PayWithGems { get; }
    public Button Close { get; }
    public Label GemPrice { get; }

    /// <summary>
    /// Real time lets the card open at full speed even when game time is slowed or stopped.
    /// </summary>
    private static Animator Pop() => new(Opening) { UsesRealTime = true };
}
