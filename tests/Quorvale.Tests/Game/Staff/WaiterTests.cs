/*
 * Runs a small cafe with two waiters and checks how GarsonAI shares out the carrying of finished
 * products to seated guests. The tests get their cafe from Seat, put products on the machines with
 * Staffing.Make, then advance simulated time until the waiters have reacted. Claims are read back
 * from static members of GarsonAI: units in flight for a product, outputs reserved at a machine
 * and the owner of a guest. Guests have to be seated before DesiredProduct is read, since it
 * decides what is made.
 */
namespace Quorvale.Tests;

public class WaiterTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void Only_one_waiter_sets_out_when_there_is_only_one_unit_or_only_one_guest(int units, int guests)
    {
        using var cafe = Seat(guests, out var waiters, out var seated);
        var product = seated[0].DesiredProduct!;
        Staffing.Make(cafe, product, units);

        cafe.Wait(0.2);

        Assert.Single(waiters, waiter => waiter.TargetProductToCollect == product);
        // With (1, 3) the single unit is the limit and with (3, 1) the single guest is, so both
        // cases allow one claim and the second waiter must find nothing to fetch.
        Assert.Equal((1, 1), (GarsonAI.GetInFlightCount(product), GarsonAI.GetReservedOutputCount(cafe.MachineFor(product))));
        cafe.Await(() => seated.Exists(guest => guest.HasFood));
        Assert.Equal(0, GarsonAI.GetInFlightCount(product));
    }

    [Fact]
    public void A_waiter_fills_the_tray_before_serving_and_empties_it_before_collecting_again()
    {
        using var cafe = Seat(guests: 3, out var waiters, out var seated, level: 1);
        var (tray, counts) = (waiters[0].Node.Get<GarsonInventory>()!, new List<int>());
        // With the colleague off, all three units pass over the one tray whose changes are
        // recorded.
        waiters[1].Node.IsActive = false;
        tray.OnItemAdded.Add(_ => counts.Add(tray.CurrentCount));
        tray.OnItemTaken.Add(_ => counts.Add(tray.CurrentCount));
        seated.ForEach(guest => Staffing.Make(cafe, guest.DesiredProduct!, 1));

        cafe.Await(() => counts.Count == 6, seconds: 90);

        // Two units are collected (1, 2), both are served (1, 0), and the third makes a trip of
        // its own (1, 0). Serving straight after the first pick-up would put a 0 second.
        Assert.Equal([1, 2, 1, 0, 1, 0], counts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_guest_leaves_nothing_stays_reserved_or_on_the_tray(bool isOnTray)
    {
        using var cafe = Seat(guests: 1, out var waiters, out var seated);
        var product = seated[0].DesiredProduct!;
        Staffing.Make(cafe, product, 1);
        cafe.Await(() => waiters.Exists(waiter => isOnTray ? waiter.HasFoodInHands : waiter.TargetProductToCollect is not null));

        seated[0].LeaveAngryAndGo();
        cafe.Wait(0.1);

        Assert.Equal((0, 0), (GarsonAI.GetInFlightCount(product), GarsonAI.GetReservedOutputCount(cafe.MachineFor(product))));
        // A unit not yet collected must still be ready at the machine, while one already on the
        // tray must not reappear there.
        Assert.Equal((null, !isOnTray), (GarsonAI.OwnerOf(seated[0]), cafe.MachineFor(product).HasReadyItem()));
    }

    [Fact]
    public void A_waiter_who_is_switched_off_keeps_the_tray_and_leaves_the_guest_to_a_colleague()
    {
        using var cafe = Seat(guests: 1, out _, out var seated);
        var product = seated[0].DesiredProduct!;
        // One unit stays on the first waiter's tray, so the colleague needs a second one to serve
        // the guest.
        Staffing.Make(cafe, product, 2);
        cafe.Await(() => GarsonAI.OwnerOf(seated[0]) is not null);
        var first = GarsonAI.OwnerOf(seated[0])!;

        first.Node.IsActive = false;
        cafe.Await(() => seated[0].HasFood);

        Assert.True(first.HasFoodInHands);
        Assert.False(first.Node.Get<GarsonInventory>()!.CanAccept(product));
    }

    [Fact]
    public void A_waiter_who_freezes_at_a_stop_is_reset_by_the_watchdog()
    {
        using var cafe = Seat(guests: 1, out var waiters, out var seated);
        waiters.ForEach(waiter => waiter.Node.IsActive = false);
        Staffing.Make(cafe, seated[0].DesiredProduct!, 1);
        // The other waiters are off, so only this one can claim the unit, and his long WorkDelay
        // keeps him standing at the stop.
        cafe.App.Scenes.Root.Add(
            new Node("Dawdler") { LocalPosition = Placing.Spot(5, 15) }.With(new NavAgent(), new GarsonInventory(), new GarsonAI { WorkDelay = 20 }));

        cafe.Await(() => cafe.Machine.Warnings.Exists(line => line.StartsWith("[GarsonAI - Dawdler]")));

        Assert.Equal(0, GarsonAI.GetInFlightCount(seated[0].DesiredProduct));
    }

    /// <summary>Two waiters, some guests who have sat down and ordered, and nobody else at work or on the way.</summary>
    private static TestCafe Seat(int guests, out List<GarsonAI> waiters, out List<DineInCustomer> seated, int level = 0)
    {
        var cafe = TestCafe.Start(owning: ["waiter-1", "waiter-2"], edit: Staffing.AtLevel(level));
        waiters = cafe.All<GarsonAI>();
        cafe.Await(() => cafe.All<DineInCustomer>().Count == guests, seconds: 90);
        cafe.CloseTheDoor();
        // A lambda cannot capture an out parameter, so the condition below uses this local list.
        var all = seated = cafe.All<DineInCustomer>();
        cafe.Await(() => all.TrueForAll(guest => guest.HasArrivedAtSeat));
        cafe.Wait(1);
        return cafe;
    }
}
