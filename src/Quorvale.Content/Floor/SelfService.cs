/*
 * Builds two machines that guests or the player use without staff: the juice kiosk and the cash
 * machine. Build gives each its place on the floor, and each method adds the nodes, attaches the
 * machine's component and registers the zones that open it, with that component as target.
 * Flavours drives the whole kiosk: its tanks, products, standing points and zones follow the
 * list's order.
 */
using static Quorvale.Content.Placing;
using static Quorvale.Content.Theme;
using static Quorvale.Content.VendingModels;

namespace Quorvale.Content;

/// <summary>The juice kiosk on the pavement, and the cash machine beside the takeaway queue.</summary>
public static class SelfService
{
    /// <summary>
    /// Used both for the payout and for the figure on the offer card, so the two agree.
    /// </summary>
    private const int AtmReward = 150;

    /// <summary>
    /// The order counts: an index here picks the tank's slot, the customer's place and the zone's
    /// number, and the first flavour comes with the kiosk itself.
    /// </summary>
    private static readonly Flavour[] Flavours =
    [
        new("pomegranate-juice", "آب انار", Pomegranate, price: 20),
        new("carrot-juice", "آب هویج", Orange, price: 25),
        new("melon-juice", "آب طالبی", Lime, price: 30),
    ];

    private static readonly Model KioskModel = Kit.Standing(Kiosk);
    private static readonly Model AtmModel = Kit.Standing(Atm);
    private static readonly Sprite AtmIcon = Icons.Of(Atm, pitch: 18);

    public static void Build(CafeScene cafe)
    {
        JuiceKiosk(cafe, Spot(15.2, -0.95));
        CashMachine(cafe, Spot(3.1, 5.9));
    }

    private static void JuiceKiosk(CafeScene cafe, Vector3 at)
    {
        var root = cafe.Root.Add("Juice", at);
        var kiosk = root.Add("Kiosk").With(Obstacle.Box(5.2f, 1.2f));
        kiosk.Add("Appear").With(new AppearAnimator()).Stand(KioskModel);
        var tanks = kiosk.Add("Tanks", new Vector3(0, KioskTop, -0.15f));
        // Slots are 1.55 apart, at x -1.8, -0.25 and 1.3. A customer stands 0.3 east of the slot;
        // root, kiosk and tanks share the same x, so the slot's local x can be used under root.
        Node[] slots = [.. Flavours.Select((flavour, i) => tanks.Add(flavour.Product.Name, Spot(i * 1.55 - 1.8, 0)))];

        // It is awake from the start, so that it has read the save before any of its zones is paid.
        var machine = root.Attach(new JuiceMachine
        {
            JuiceProducts = [.. Flavours.Select(flavour => flavour.Product)],
            SlotVisuals = [.. slots.Zip(Flavours, (slot, flavour) => slot.Add("Tank", yaw: Compass.South).With(new MeshRenderer(flavour.Tank)))],
            CustomerStandPoints = [.. slots.Select(slot => root.Add("Customer", Spot(slot.LocalPosition.X + 0.3, -1.25)))],
            QueueSpacing = 0.9f,
            JuiceMoneyStack = Takeaway.CashPile(kiosk, Spot(3.55, -0.2)),
            MachineAnimator = tanks.Attach(new Animator(Effects.Machine)),
        });
        // The first zone, juice-1, opens the kiosk from a pad in front of it. The others open just
        // their slot and share a pad 5.9 to the east, at (21.1, -1.5).
        foreach (var (i, flavour) in Flavours.Index())
            cafe.Zones.Unlock(
                $"juice-{i + 1}", at + Spot(i == 0 ? 0 : 5.9, -0.55), flavour.Product.Icon, opens: i == 0 ? kiosk : slots[i], [], target: machine);
    }

    private static void CashMachine(CafeScene cafe, Vector3 at)
    {
        // The trigger has the same centre as the pad below, (-0.15, -1.3), so standing on the mark
        // is what counts. Move both together.
        var node = cafe.Root.Add("Atm", at).With(Obstacle.Box(1.3f, 1), new Trigger { Size = new(1.3f, 1.1f), Center = new(-0.15f, -1.3f) });
        node.Add("Appear").With(new AppearAnimator()).Stand(AtmModel);
        var pad = node.Add("Pad", Spot(-0.15, -1.3)).Holding(Signs.TakePad(Icons.Cash));
        // Two dials share one disc; their images, put out here as hold and rest, become the
        // machine's fill and cooldown displays.
        node.Add(Signs.InAir("Dials", height: 3.3f, 96, 96).With(new Image(Icons.Circle))
            .Holding(Picture(Icons.Cash, 60), DiningSigns.Dial(PadOut, out var hold).Filling(3), DiningSigns.Dial(Pomegranate, out var rest).Filling(3)));
        var pitch = Row(16, Picture(Icons.Cash, 110), Heading($"{AtmReward}", 76, on: Green), Heading("سکه بگیر!", 48));
        // The card hangs from the cafe's root, not from the machine's node, which its zone has yet
        // to open.
        var card = new OfferCard(cafe.Root, "خودپرداز", AtmIcon, Lapis, pitch);

        var atm = node.Attach(new ATMMachine
        {
            RewardAmount = AtmReward,
            Money3DPrefab = Products.CashBundle,
            MoneySpawnPoint = node.Add("Slot", new Vector3(0, 0.5f, -0.55f)),
            DropZone = pad.Add("Bills", new Vector3(-0.3f, 0.05f, -0.1f)),
            FillCircleImage = hold,
            CooldownFillImage = rest,
            UnlockAttractVFX = pad.Add("Highlight").With(Effects.Sparkles()),
            RewardPanel = card.Panel,
            WatchAdButton = card.WatchAd,
            PayWithGemButton = card.PayWithGems,
            CloseButton = card.Close,
            GemCostText = card.GemPrice,
        });
        cafe.Zones.Unlock("atm", at + Spot(-0.5, -0.2), AtmIcon, opens: node, [], target: atm);
    }

    /// <summary>
    /// Makes the product and the tank from one colour, so the juice in the hand matches the juice
    /// on the kiosk.
    /// </summary>
    private sealed class Flavour(string id, string name, Color color, float price)
    {
        public ProductData Product { get; } = Products.Product(id, name, kit => Juice(kit, color), price);
        public Model Tank { get; } = Kit.Loose(kit => Dispenser(kit, color));
    }
}
