using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>Builds the pads on which the cafe is bought, and chains them as the <see cref="Progression"/> says.</summary>
public sealed class Zones(Node scene)
{
    private static readonly Sprite DashedEdge = new(220, 220, painter => painter.Box(7, 7, 206, 206, Brush.Line(White, 8) with { Dash = (20, 18.2f) }, 28));

    private readonly Node _root = scene.Add("Zones");
    private readonly Dictionary<string, PricedZone> _zones = [];

    public UnlockZone this[string id] => (UnlockZone)_zones[id];

    /// <summary>A purple pad that shows what it opens. Until it is paid, that is switched off and the barriers stand.</summary>
    public UnlockZone Unlock(
        string id, Vector3 at, Sprite? icon, Node opens, IReadOnlyList<Node> barriers,
        ProductData? product = null, string hires = "", IUnlockTarget? target = null) =>
        Add(id, at, Purple(icon) with
        {
            Opens = opens.Hidden(),
            Barriers = barriers,
            Product = product,
            Hires = hires,
            Targets = target is null ? [] : [target],
        });

    /// <summary>A purple pad that brings in a worker and leads nowhere. It takes money from the first step, so keep it off every path.</summary>
    public void Hire(string id, Vector3 at, Trade trade, Node worker)
    {
        var zone = new WorkerUnlockZone { WorkerZoneID = id, CharacterID = trade.Id, WorkerInScene = worker.Hidden() };
        Lay(at, Purple(trade.Portrait), zone).OnWorkerUnlocked.Add(Confetti(at).Play);
    }

    /// <summary>A blue pad that raises a machine to a level.</summary>
    public UnlockZone Level(Vector3 at, UpgradeableObject step, int level) =>
        Add(step.UpgradeID, at,
            new Offer(PadLevel, new(1.7f, 1.5f), Row(6, Picture(Icons.ArrowUp, 36), Heading($"سطح {level + 1}", 32, on: PadLevel)).At(Anchor.Center, y: 32))
            {
                Targets = [step],
            });

    /// <summary>Call when all zones have been added. Only the first is there at the start.</summary>
    public void Chain()
    {
        foreach (var (id, zone) in _zones)
        {
            (zone as UnlockZone)?.NextZonesToActivate.AddRange(Progression.Zones[id].Offers.Select(next => _zones[next].Node));
            zone.Node.IsActive = id == Progression.First;
        }
    }

    private static Widget GemOffer(out Button buy, out Label cost)
    {
        var offer = new Widget("GemOffer") { Size = new(284, 120), LocalPosition = new(0, 3.9f, 0), LocalScale = new(0.9f) };
        return offer.With(new Canvas { Space = CanvasSpace.WorldOnTop, SortingOrder = 1 }, new Billboard())
            .Holding(Plate(Paper, 40, 6), PriceButton(Icons.Gem, out buy, out cost).At(Anchor.Center, y: 2));
    }

    private static Offer Purple(Sprite? icon) => new(PadUnlock, new(2.2f), Picture(icon, 128).At(Anchor.Center, y: 34));

    private T Lay<T>(Vector3 at, Offer offer, T zone) where T : PricedZone
    {
        var backing = Patch(offer.Color, 28).Filling(5);
        var fill = new Image(Rounded(20)) { Color = PadOut, Fill = Fill.FromBottom };
        var pad = Signs.OnFloor("Pad", offer.Size).Holding(
            backing,
            new Widget("Fill").Filling(15).With(fill),
            new Widget("Edge").Filling().With(new Image(DashedEdge)),
            offer.Emblem,
            Row(8, Heading("", offer.Size.Y > 2 ? 58 : 46, out var price, on: Ink), Picture(Icons.Cash, 50)).At(Anchor.Bottom, y: 46));
        var popup = GemOffer(out var buy, out var gemCost);
        var feedback = new ZoneFeedback { VisualTransform = pad, ZoneRenderer = backing.Get<Image>(), FlyingBill = Products.CashBundle };

        // The trigger is smaller than the pad, so that brushing past it costs nothing.
        var node = _root.Add(zone.SaveId, at).Holding(pad, popup).With(new Trigger { Size = offer.Size - new Vector2(0.5f) }, feedback);
        (zone.TotalCost, zone.UiCanvas, zone.PriceText, zone.FillImage) = (Progression.Zones[zone.SaveId].Price, price.Node.Parent, price, fill);
        (zone.GemPurchasePanel, zone.GemCostText, zone.GemPurchaseButton) = (popup, gemCost, buy);
        _zones[zone.SaveId] = node.Attach(zone);
        return zone;
    }

    private UnlockZone Add(string id, Vector3 at, Offer offer) => Lay(at, offer, new UnlockZone
    {
        ZoneID = id,
        LinkedUpgradeID = offer.Hires,
        OnUnlockComplete = [.. offer.Targets, new Celebration(Confetti(at))],
        ObjectToUnlock = offer.Opens,
        BarrierObjects = offer.Barriers,
        ProductToEnableOnUnlock = offer.Product,
    });

    private Particles Confetti(Vector3 at) => _root.Add("Confetti", at).Attach(Effects.Confetti());

    private sealed record Offer(Color Color, Vector2 Size, Widget Emblem)
    {
        public Node? Opens { get; init; }
        public IReadOnlyList<Node> Barriers { get; init; } = [];
        public ProductData? Product { get; init; }
        public string Hires { get; init; } = "";
        public IReadOnlyList<IUnlockTarget> Targets { get; init; } = [];
    }

    private sealed class Celebration(Particles confetti) : IUnlockTarget
    {
        public void OnZonePaid() => confetti.Play();
    }
}
