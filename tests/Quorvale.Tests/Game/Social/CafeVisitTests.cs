/*
 * Covers a visit to another player's cafe from start to return: what the visitor can do there, how
 * the camera moves, and that home comes back unchanged. Scripted.Online supplies a cafe with a
 * scripted server, cafe.Visit loads the host's save in place of the home scene, and the BackButton
 * leads home. Most checks record something before the visit and compare it afterwards. Others look
 * at the stored save, or at scenes and textures that should be gone.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvale.Tests;

public class CafeVisitTests
{
    /// <summary>
    /// Builds a new save on each read, so a test may change its host without affecting another.
    /// </summary>
    private static GameData FullCafe => TestCafe.Save(money: 900, owning: [.. Progression.Zones.Keys], edit: data => data.NoAds = true);

    [Fact]
    public void A_visited_cafe_is_only_to_be_looked_at()
    {
        using var cafe = Scripted.Online(TestCafe.Save(money: 500));
        cafe.Visit(TestCafe.Save(owning: ["atm", "table-2"]));
        var (start, zones) = (cafe.Player.Node.Position, cafe.All<PricedZone>());

        Assert.NotEmpty(zones);
        // Zones and the cash machine react through triggers, so with none enabled the visitor can
        // set nothing off.
        Assert.All<Component>([.. zones, cafe.The<ATMMachine>()],
            closed => Assert.DoesNotContain(closed.Node.GetAllInChildren<Trigger>(), trigger => trigger.IsEnabled));
        Assert.Equal(["کافه‌ی host  •  فقط تماشا"], cafe.Widget("TopBar").Texts());
        Assert.Equal(["CafeVisitOverlay", "Toast"], Screens(cafe));

        // A movement key is pressed and 20 seconds pass: the player must not move, no customer may
        // come, and the price zones seen at the start must be gone.
        cafe.App.Input.PressKey(Key.W);
        cafe.Wait(20);

        Assert.Empty(cafe.All<PricedZone>());
        Assert.Equal((0, start, 2), (CafeVisitMode.CountCustomersInScene(), cafe.Player.Node.Position, cafe.All<ProcessingMachine>().Count));
        // A second visit cannot begin inside the first; the refusal comes back as a text to show.
        Assert.Equal("الان توی یه بازدیدی.", cafe.Finish(() => CafeVisitMode.BeginAsync("host")));
    }

    [Fact]
    public void The_ground_follows_the_pointer_as_far_as_the_cafe_goes_and_the_wheel_zooms_within_limits()
    {
        using var cafe = Scripted.Online();
        cafe.Visit(TestCafe.Save());
        var camera = Camera.Main!;
        var (zoom, spot) = (camera.OrthographicSize, cafe.Player.Node.Position);

        var grabbed = camera.ToScreen(spot);
        cafe.Hands.Drag(grabbed, grabbed + new Vector2(120, -150));
        // The camera has to move so that the grabbed spot of floor ends up under the pointer, to
        // within half a pixel.
        Assert.InRange(Vector2.Distance(camera.ToScreen(spot), grabbed + new Vector2(120, -150)), 0, 0.5f);

        // Ten turns go well past each limit, and the step after each turn lets a frame handle it.
        // A starting size of 10 would stop at exactly 5 when zooming in and at 25 when zooming
        // out.
        foreach (var (notches, limit) in new[] { (3, 0.5f), (-3, 2.5f) })
        {
            for (var i = 0; i < 10; i++, cafe.Step()) cafe.App.Input.TurnWheel(notches);
            Assert.Equal(zoom * limit, camera.OrthographicSize);
        }

        // Twenty drags the same way push the camera to its bound. The ray through the middle of
        // the screen then meets the floor 4 to 10 units from the far corner of the walkable area,
        // so the view cannot drift off into nothing.
        for (var i = 0; i < 20; i++) cafe.Hands.Drag(new(500, 700), new(40, 300));
        var lookedAt = camera.RayThrough(cafe.App.ScreenSize / 2).Meets(default, Vector3.UnitY)!.Value.OnFloor();
        Assert.InRange(Vector2.Distance(lookedAt, Rooms.Walkable.Max), 4, 10);
    }

    [Fact]
    public void Home_is_as_it_was_left_and_fills_up_again_quickly()
    {
        using var cafe = Scripted.Online(TestCafe.Save(money: 5, gems: 3, owning: ["tea"], edit: data =>
            data.ActiveBoosts.Add(new() { Type = ShopItemType.PlayerCapacityBoost, Amount = 4, IsPermanent = true })));
        cafe.The<CounterInteraction>().AddItem(Products.Tea);
        // Waits until there is a queue and 10 in the money stack, so that the comparison below
        // covers a cafe in use and not an empty one.
        cafe.Await(() => cafe.The<CustomerSpawner>() is { Queue.Count: 4, TargetMoneyStack.StoredMoney: 10 }, seconds: 60);
        cafe.The<CounterInteraction>().AddItem(Products.Coffee);
        cafe.StandAt(Placing.Spot(6, 15)).Carrying(Products.Leaves, Products.Tea);
        var before = Home();

        cafe.Visit(FullCafe);
        cafe.Wait(5);
        cafe.Tap("BackButton");

        // The visited cafe ran for 5 seconds with other money, zones and no ads, and none of it
        // may show at home.
        Assert.Equal(before, Home());
        // The queue had up to 60 seconds to form before the visit but gets 6 now, which holds only
        // with the fast refill; that must then switch itself off.
        cafe.Await(() => cafe.The<CustomerSpawner>().Queue.Count == 4, seconds: 6);
        cafe.Await(() => !CafeVisitMode.FastRefillAvailable, seconds: 3);
        // The 5 in hand and the 10 left in the stack make 15 once collected, which shows that the
        // restored stack can still be used and is saved.
        cafe.StandAt(cafe.The<CustomerSpawner>().TargetMoneyStack!.Node).Await(() => cafe.Stored().Money == 15);
        Assert.True(cafe.OpenProfile().IsOpen);

        // Puts the state into one text, so that a single comparison covers it and a failure shows
        // the line that differs. Positions are rounded to one decimal to let tiny shifts pass.
        string Home() => string.Join('\n', [
            $"{cafe.Money} {cafe.Data.Gems} {cafe.The<CustomerSpawner>().TargetMoneyStack!.StoredMoney} {cafe.Stack.EffectiveMaxCapacity}",
            $"{cafe.Player.Node.Position:0.0} {Camera.Main!.Node.Position:0.0} {Camera.Main.OrthographicSize}",
            $"{AudioManager.Instance!.MusicSource!.IsPlaying} {cafe.The<HouseAds>().IsBannerVisible} {cafe.App.Ui.HasKeyboard}",
            .. cafe.Stack.Contents().Concat(cafe.The<CounterInteraction>().Items).Select(product => product.ProductId),
            .. cafe.All<PricedZone>().Select(zone => zone.SaveId),
            .. Screens(cafe),
        ]);
    }

    [Fact]
    public void The_tutorial_rests_during_a_visit_and_goes_on_at_home()
    {
        using var cafe = Scripted.Online(TestCafe.Save(money: 30, edit: data => data.IsTutorialCompleted = false));

        cafe.Visit(FullCafe);
        Assert.Empty(cafe.All<FloatingArrow3D>());
        cafe.Tap("BackButton");

        Assert.Equal(cafe.Zone("tea").Node, cafe.The<PlayerTutorialPointer>().Target);
        Assert.Single(cafe.All<FloatingArrow3D>());
        // It is not enough that the arrow is back: buying the zone must still move the tutorial on
        // to step 1.
        cafe.StandIn("tea").Await(() => cafe.Data.TutorialStepIndex == 1);
    }

    [Fact]
    public void A_party_in_the_visited_cafe_is_not_announced_to_the_visitor()
    {
        using var cafe = Scripted.Online();
        var host = FullCafe;
        // The inner assignment selects the room and the outer call unlocks the same id.
        host.UnlockedZoneIDs.Add(host.SelectedBirthdayRoomUnlockId = BirthdayRooms.Basic.UnlockId);

        cafe.Visit(host);
        // Without waiting for the party to run, the check for no toast would pass simply because
        // nothing had happened yet.
        cafe.Await(() => cafe.All<BasicBirthdayRoomGameplay>().Exists(party => party.IsEventRunning));

        Assert.False(Toast.Instance!.Bubble.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_changed_just_before_a_visit_is_kept_when_the_game_ends_during_it(bool quitsProperly)
    {
        using var cafe = Scripted.Online(TestCafe.Save(money: 40, owning: ["tea"]));
        cafe.Answer("GET /cafe/host/snapshot", Scripted.SnapshotOf(SaveJson.Serialize(FullCafe)));
        // Not awaited, so that the test can change the home cafe while the visit is still being
        // prepared.
        _ = CafeVisitMode.BeginAsync("host");
        cafe.Wait(0.25);
        // These changes come after the visit was asked for and before it is active, so a save
        // taken at the request would miss them.
        cafe.Data.TotalCustomersServed = 7;
        cafe.The<CounterInteraction>().AddItem(Products.Coffee);
        cafe.Await(() => CafeVisitMode.Active);
        cafe.Wait(1);

        // Without the restart, the stored save must already be complete when the visit is running.
        // The host has 900 money, so saving the wrong cafe would show up against the 40 expected
        // here.
        if (quitsProperly) cafe.Restart();

        Assert.True(cafe.Stored() is { Money: 40, TotalCustomersServed: 7, UnlockedZoneIDs: ["tea"], Counters: [{ ItemProductIds: ["coffee"] }] });
    }

    [Fact]
    public void Visits_leave_nothing_behind()
    {
        using var cafe = Scripted.Online(FullCafe);
        var (models, textures) = (Models(), cafe.App.Graphics.RenderTextureCount);
        var survivors = cafe.App.Scenes.Persistent.GetAllInChildren<Component>(includeInactive: true).Count;

        var scenes = ThereAndBack();
        // A second trip makes a leak that grows with each visit show in the counts below, even
        // though its own scenes are not tracked.
        ThereAndBack();
        GC.Collect();

        Assert.All(scenes, scene => Assert.False(scene.IsAlive, "Something still holds on to an unloaded scene."));
        Assert.Equal((textures, survivors),
            (cafe.App.Graphics.RenderTextureCount, cafe.App.Scenes.Persistent.GetAllInChildren<Component>(includeInactive: true).Count));

        // A device keeps its copy of a model for good, so a scene must not make any anew.
        var remade = Models().ExceptBy(models.Select(known => known.Model), found => found.Model).Select(found => found.Path);
        // A model counts as remade if it is new but sits on a path that already had one; objects
        // on new paths may bring models of their own.
        Assert.Empty(remade.Intersect(models.Select(known => known.Path)));

        // Gives back models and paths instead of renderers, which would hold on to their scene.
        [MethodImpl(MethodImplOptions.NoInlining)]
        List<(Model Model, string Path)> Models() =>
            cafe.All<MeshRenderer>(includeInactive: true).ConvertAll(renderer => (renderer.Model, renderer.Node.Path));

        // Not inlined, so that no reference to a scene stays in the test's own stack frame when
        // the collector runs; the caller gets weak references.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference[] ThereAndBack()
        {
            cafe.Wait(10);
            var home = new WeakReference(cafe.App.Scenes.Root);
            cafe.Visit(FullCafe);
            cafe.Wait(5);
            var away = new WeakReference(cafe.App.Scenes.Root);
            cafe.Tap("BackButton");
            return [home, away];
        }
    }

    /// <summary>
    /// Sorted by name, so that the order of canvases in the scene does not matter.
    /// </summary>
    private static IEnumerable<string> Screens(TestCafe cafe) =>
        cafe.All<Canvas>().Where(canvas => canvas is { Space: CanvasSpace.Overlay, IsEnabled: true }).Select(canvas => canvas.Node.Name).Order();
}
