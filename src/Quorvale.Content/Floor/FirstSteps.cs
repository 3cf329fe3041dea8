/*
 * Lays out the tutorial as a list of steps that each wait for one kind of event and point at one
 * target. The steps follow the tea from buying the samovar to the first sale, then lead to the
 * first table and the menu button. World steps use the floating Marker and the pointer on the
 * player, and the last step uses the pointer that Hand builds.
 */
using static Quorvale.Content.Theme;
using static Quorvale.Tutorial.TutorialSequence;

namespace Quorvale.Content;

/// <summary>The tutorial. It has no words: two arrows show the way, and a hand shows the menu.</summary>
public static class FirstSteps
{
    private static readonly Model ArrowAhead = Kit.Loose(PropModels.ArrowAhead);
    private static readonly Model ArrowDown = Kit.Loose(PropModels.ArrowDown);

    /// <summary>It does not spin: a flat arrow would be edge on for half the time.</summary>
    private static readonly Template Marker = new("Marker", node => node.Attach(
        new FloatingArrow3D { Visual = node.Add("Arrow").With(new MeshRenderer(ArrowDown)), HeightOffset = 1.4f, SpinSpeed = 0, BobSpeed = 5 }));

    /// <summary>
    /// Call it once the kitchen, takeaway, HUD and zones are complete: the targets are looked up at
    /// once, and a missing samovar or leaf shelf throws.
    /// </summary>
    public static void Build(CafeScene cafe)
    {
        var (kitchen, takeaway, hud) = (cafe.Kitchen, cafe.Takeaway, cafe.Hud);
        var samovar = kitchen.Stations[Products.Tea];
        // The last step waits for this signal, so without it the tutorial would not end.
        hud.MenuButton.OnClick.Add(TutorialSignals.RaiseInteract);
        cafe.Root.Add("Tutorial").With(
            new TutorialManager
            {
                PlayerPointer = cafe.Avatar.Node.Add("Pointer").With(new MeshRenderer(ArrowAhead)).Attach(new PlayerTutorialPointer()),
                FloatingArrowPrefab = Marker,
                UiPointer = Hand(cafe.Root),
                AdvanceWorldStepOnSignals = false,
            },
            new TutorialSequence
            {
                Steps =
                [
                    Buy("خرید سماور", "tea"),
                    new("برداشتن برگ چای", CompleteOn.ItemCollected) { WorldTarget = kitchen.Shelves[Products.Leaves].Node },
                    new("پر کردن سماور", CompleteOn.ItemDelivered) { WorldTarget = samovar.InPad },
                    new("برداشتن چای", CompleteOn.ItemCollected) { WorldTarget = samovar.OutPad },
                    new("گذاشتن چای روی پیشخوان", CompleteOn.ItemDelivered) { WorldTarget = takeaway.Pad },
                    new("اولین فروش", CompleteOn.FirstSale) { WorldTarget = takeaway.Cash.Node.Parent },
                    Buy("خرید اولین میز", "table-1"),
                    new("منوی کناری", CompleteOn.Interact) { IsUIStep = true, UiTarget = hud.MenuButton.Widget },
                ],
            });

        // One id does two jobs: the step waits for that zone to be unlocked and points at its
        // node.
        Step Buy(string label, string zone) => new(label, CompleteOn.ZoneUnlocked, zone) { WorldTarget = cafe.Zones[zone].Node };
    }

    private static UITutorialPointer Hand(Node scene)
    {
        var (blocker, hand) =
            (Dimmer("Blocker"), Group("Hand", Picture(Icons.Hand, 200).With(new FloatingBob { Amplitude = 22, Duration = 0.45f, Rotate = false })));

        // The bob is along the hand's own y, which this turn and the picture's turn back make the way that it points.
        hand.LocalRotation = Maths.Euler(0, 0, -60);
        // The two turns add up to 30 degrees for the picture, while its bob still runs along the
        // axis at -60. The picture must stay the hand's first child.
        hand.Children[0].LocalRotation = Maths.Euler(0, 0, 90);
        return scene.Add(Overlay("TutorialHand", layer: 0, height: 1500).Holding(blocker, hand))
            .Attach(new UITutorialPointer { BlockerPanel = blocker, Hand = hand, HandOffset = new(-165, -110), HighlightSortingOrder = Layer.TutorialTarget });
    }
}
