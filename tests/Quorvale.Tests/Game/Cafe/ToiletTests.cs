/*
 * Runs the restroom cabin inside a live cafe: queueing and tissue use, cleaning and refilling by
 * player or worker, the way guests walk there, and what a save restores. Most tests get their
 * cabin from Restrooms, which starts a cafe owning toilet-1 with its door closed, and then queue
 * bare NavAgents through TryUseToiletCustomer. Game time advances through calls on the cafe such
 * as Wait and Await, so a check placed before them sees the state of the same moment.
 */
using static Quorvale.Core.ToiletStation;

namespace Quorvale.Tests;

public class ToiletTests
{
    [Fact]
    public void A_roll_serves_three_one_at_a_time_and_the_fourth_waits_until_the_player_brings_another()
    {
        using var cafe = Restrooms(out var cabin);
        var (inside, mostInside, finished) = (0, 0, new List<int>());
        // Three can wait at once, so number 3 is turned away. As soon as the first visitor is
        // inside, the same call succeeds for number 4, which makes the four who finish 0, 1, 2 and
        // 4.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(Join).ToArray());
        cafe.Await(() => cabin.IsOccupied);
        Assert.True(Join(4));

        cafe.Wait(60);
        Assert.Equal([0, 1, 2], finished);
        // Three visits at 10 each give the 30. The state is still Queued because number 4 is
        // waiting without tissue.
        Assert.Equal((1, 30, ToiletState.Queued, true), (mostInside, cabin.StoredMoney, cabin.CurrentState, cabin.TissueWarningIcon!.IsActive));

        cafe.StandAt(cafe.All<VisualSupplyShelf>().Single(shelf => shelf.ProductToGive == Products.Tissue).Node).Wait(2);
        cafe.StandAt(cabin.Doorstep!).Await(() => finished.Count == 4);
        // The new roll brings three uses and number 4 takes one, which leaves 2.
        Assert.Equal((2, 2), (cabin.UsesRemaining, cafe.Stack.CurrentCount));

        bool Join(int number) =>
            cabin.TryUseToiletCustomer(Visitor(cafe), () => finished.Add(number), () => mostInside = Math.Max(mostInside, ++inside), () => inside--);
    }

    [Fact]
    public void Guests_from_the_courtyard_go_round_the_kitchen_to_the_restrooms()
    {
        using var cafe = TestCafe.Start(owning: ["takht-2", "toilet-1", "toilet-cleaner"]);
        var (fromCourtyard, arrived, inKitchen) = (new HashSet<DineInCustomer>(), 0, new List<string>());
        // The check runs after every frame, so that even a short cut through a corner of the
        // kitchen is caught.
        cafe.AfterFrame += () =>
        {
            foreach (var guest in cafe.All<DineInCustomer>())
            {
                var at = guest.Node.Position.OnFloor();
                if (Rooms.Kitchen.Contains(at)) inKitchen.Add($"{guest.Node.Name} at {at}");
                // A guest is remembered while its seat is in the courtyard. Remove returns true
                // just once for each entry, so a guest standing in the restrooms for many frames
                // adds one arrival.
                if (guest.AssignedSeat?.SeatTransform.Position.OnFloor() is { } seat) _ = Rooms.Courtyard.Contains(seat) ? fromCourtyard.Add(guest) : fromCourtyard.Remove(guest);
                else if (Rooms.Restrooms.Contains(at) && fromCourtyard.Remove(guest)) arrived++;
            }
        };

        new Bot(cafe).PlayFor(seconds: 400);

        Assert.True(arrived > 1, $"{arrived} went from the courtyard to the restrooms");
        Assert.Empty(inKitchen.Distinct());
    }

    [Fact]
    public void A_visitor_who_vanishes_or_cannot_walk_does_not_block_the_cabin()
    {
        using var cafe = Restrooms(out var cabin);
        var (gone, lame, finished) = (Visitor(cafe), Visitor(cafe), new List<NavAgent>());
        var last = Visitor(cafe);
        // The order matters: the two troubled visitors stand ahead of the healthy one, who can
        // finish only if the cabin gets past both.
        foreach (var visitor in (NavAgent[])[gone, lame, last]) cabin.TryUseToiletCustomer(visitor, () => finished.Add(visitor), null, null);

        (gone.Node.IsActive, lame.Speed) = (false, 0);
        cafe.Wait(40);

        // The vanished visitor gets no callback, while the one with speed 0 is served all the same
        // and keeps its place in the order.
        Assert.Equal([lame, last], finished);
        Assert.True(lame.AvoidsOthers);
    }

    [Fact]
    public void The_player_takes_a_claimed_cleaning_from_a_worker_and_half_done_work_is_kept()
    {
        using var cafe = Restrooms(out var cabin);
        var worker = new object();
        cabin.SetDirty();
        Assert.False(cabin.CanJoinQueue);
        Assert.True(ToiletManager.Instance!.TryClaimDirtyStation(worker, out _));

        cafe.StandAt(cabin.Doorstep!).Await(() => cabin.CleanProgress >= 0.5f);
        cafe.StandAt(cabin.SpotOf(2)).Wait(3);
        // Await stops on the first frame at or above 0.5, so the range allows a small overshoot
        // but not three more seconds of cleaning.
        Assert.InRange(cabin.CleanProgress, 0.5f, 0.7f);
        Assert.False(cabin.IsCleaning || cabin.CanWorkerClean(worker));

        cafe.StandAt(cabin.Doorstep!).Wait(1);
        Assert.Equal((ToiletState.Available, false), (cabin.CurrentState, cabin.DirtyWarningIcon!.IsActive));
    }

    [Fact]
    public void Only_the_worker_who_claimed_a_task_can_do_it_and_dirt_comes_before_tissue()
    {
        // The cabin starts dirty and without a roll, so both tasks are due and the refusal of the
        // tissue claim comes from the order of the tasks.
        using var cafe = Restrooms(out var cabin, new() { IsDirty = true, Capacity = 1 });
        var (first, second) = (new object(), new object());
        Assert.False(cabin.TryClaimTissueTask(first));
        Assert.Equal((true, false, false), (cabin.TryClaimDirtyTask(first), cabin.TryClaimDirtyTask(second), cabin.TryStartWorkerCleaning(second, 1)));

        cabin.TryStartWorkerCleaning(first, duration: 4);
        cafe.Wait(1);
        Assert.False(cabin.TryClean(cafe.Player));
        cabin.ReleaseWorkerTask(first);
        cafe.Wait(1);
        // One second of a four second job is 0.25. The second after the release adds nothing, and
        // the progress stays for whoever claims next.
        Assert.Equal(0.25, cabin.CleanProgress, tolerance: 0.02);

        Assert.True(cabin.TryClaimDirtyTask(second) && cabin.TryStartWorkerCleaning(second, 1) && cabin.CompleteWorkerCleaning(second));
        // A claim alone is not enough to refill: RefillFromWorker returns false until
        // TryStartWorkerRefill has been called.
        Assert.True(cabin.TryClaimTissueTask(first) && !cabin.RefillFromWorker(first));
        Assert.True(cabin.TryStartWorkerRefill(first) && cabin.RefillFromWorker(first));
        Assert.Equal((ToiletState.Available, 3), (cabin.CurrentState, cabin.UsesRemaining));
    }

    /// <summary>
    /// A roll has three uses. Four completed uses are one whole roll and one more, so 2 are left
    /// even though the save says 0. With rolls above the capacity, a negative count and 99 uses,
    /// the answer is one full roll, 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(1, 4, 0, 2)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(9, -5, 99, 3)]
    public void The_uses_left_are_worked_out_from_whatever_a_save_holds(int rolls, int completed, int savedUses, int uses)
    {
        using var cafe = Restrooms(out var cabin, new() { Capacity = 1, TissueRemaining = rolls, CompletedUses = completed, UsesRemaining = savedUses });

        Assert.Equal((uses, uses > 0), (cabin.UsesRemaining, cabin.CanJoinQueue));
    }

    [Fact]
    public void A_station_that_is_enabled_before_the_registry_exists_is_found()
    {
        using var stage = new Stage();
        var cabin = stage.Root.Add("Cabin").Attach(new ToiletStation());
        // The station is unlocked while no ToiletManager exists, so the manager attached below has
        // to find it by itself.
        cabin.UnlockToiletStation();

        stage.Root.Add("Registry").Attach(new ToiletManager()).TryFindAvailableStation(out var found);

        Assert.Same(cabin, found);
    }

    private static TestCafe Restrooms(out ToiletStation cabin, ToiletStationSaveState? saved = null)
    {
        // With no record given, this assignment is skipped and the save gets an empty list.
        saved?.StationId = "toilet-1";
        var cafe = TestCafe.Start(owning: ["toilet-1"], edit: data => data.ToiletStations = saved is null ? [] : [saved]);
        cafe.CloseTheDoor();
        cabin = cafe.The<ToiletStation>();
        return cafe;
    }

    private static NavAgent Visitor(TestCafe cafe) => cafe.App.Scenes.Root.Add("Visitor", Placing.Spot(22, 11)).Attach(new NavAgent());
}
