/*
 * Follows the table cleaner and the toilet cleaner through their rounds and checks the order of
 * their jobs, what they carry and where they end up. Quiet starts a cafe with one cleaner at a
 * chosen level and closes the door, and the tests then make the dirt themselves through table
 * zones and toilet stations. Awaits follow one another in the order the jobs must happen. The last
 * test turns to the whole staff and their boosts.
 */
namespace Quorvale.Tests;

public class CleanerTests
{
    /// <summary>
    /// Levels 0, 1 and 2 carry one, two and three pieces. Five pieces at level 2 make loads of 3
    /// and 2, while at level 1 single pieces from two tables go to the bin together.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 5 }, new[] { 3, 2 })]
    [InlineData(1, new[] { 1, 1 }, new[] { 2 })]
    [InlineData(0, new[] { 1, 1 }, new[] { 1, 1 })]
    public void The_table_cleaner_goes_to_the_bin_when_full_or_done_and_then_home(int level, int[] pieces, int[] loads)
    {
        using var cafe = Quiet<CleanerAI>("cleaner", level, out var cleaner);
        var (home, dumped) = (cleaner.Node.Position, new List<long>());
        // Pieces thrown away in the same frame belong to one load, so counting equal frame numbers
        // gives the loads in order.
        cleaner.TrashBin!.OnItemAdded.Add(_ => dumped.Add(cafe.App.Time.Frame));
        // Zip stops at the shorter list, so only as many tables get dirty as there are entries in
        // pieces.
        foreach (var (table, count) in TableManager.Instance!.ActiveTables.Zip(pieces)) table.DeliveryZone!.RestoreDirtyState(count, table.FoodDropPoint);

        cafe.Wait(60);

        Assert.Equal(loads, dumped.CountBy(frame => frame).Select(load => load.Value));
        Assert.DoesNotContain(cafe.All<TableDeliveryZone>(), zone => zone.IsDirty);
        Assert.InRange(Vector3.Distance(home, cleaner.Node.Position), 0, cleaner.SpawnReturnThreshold);
    }

    [Fact]
    public void The_table_cleaner_turns_back_from_a_table_that_someone_else_has_cleared()
    {
        using var cafe = Quiet<CleanerAI>("cleaner", level: 0, out var cleaner);
        var zone = TableManager.Instance!.ActiveTables[0].DeliveryZone!;
        zone.SetTableDirty(null);
        cafe.Await(() => cleaner.CurrentState == CleanerState.MovingToTable);

        // The table's only piece goes while the cleaner is on its way, so it must not start
        // cleaning there within the next 15 seconds.
        zone.CleanOneTrash();

        Assert.False(cafe.WaitUntil(() => cleaner.CurrentState == CleanerState.CleaningTable, seconds: 15));
    }

    [Fact]
    public void The_toilet_cleaner_cleans_before_it_restocks_and_keeps_spare_rolls_for_the_next_cabin()
    {
        using var cafe = Quiet<ToiletCleanerAI>("toilet-cleaner", level: 2, out var cleaner);
        var (first, second) = (ToiletManager.Instance!.Stations[0], ToiletManager.Instance.Stations[1]);
        UseUpTissue(first);
        second.SetDirty();

        cafe.Await(() => cleaner.BroomObject!.IsActive);
        cafe.Await(() => !second.IsDirty);
        // The first cabin ran out before the second got dirty, yet it still lacks its roll:
        // cleaning goes before restocking. The broom is put away again by then.
        Assert.Equal((true, false), (first.NeedsTissue, cleaner.BroomObject!.IsActive));
        cafe.Await(() => !first.NeedsTissue);
        // Level 2 fetches three rolls at once, and one went into the first cabin.
        Assert.Equal(2, cleaner.CarriedTissueCount);

        UseUpTissue(second);
        cafe.Await(() => !second.NeedsTissue);
        // The second cabin was filled from the rolls in hand, down from 2 to 1, and the spare one
        // does not keep the cleaner from going home.
        Assert.Equal(1, cleaner.CarriedTissueCount);
        cafe.Await(() => Vector3.Distance(cleaner.Node.Position, cleaner.SpawnPosition) < 0.4f);
    }

    [Fact]
    public void A_cabin_that_turns_dirty_while_its_roll_is_on_the_way_is_cleaned_first()
    {
        using var cafe = Quiet<ToiletCleanerAI>("toilet-cleaner", level: 0, out var cleaner);
        var station = ToiletManager.Instance!.Stations[0];
        UseUpTissue(station);
        cafe.Await(() => cleaner.IsCarryingTissue);
        cafe.Wait(0.2);

        station.SetDirty();

        cafe.Await(() => !station.IsDirty);
        // Scrubbing does not cost the cleaner its roll, which is still in hand for the restocking
        // that follows.
        Assert.True(cleaner.IsCarryingTissue);
        cafe.Await(() => !station.NeedsTissue);
    }

    [Fact]
    public void A_toilet_cleaner_who_is_switched_off_in_mid_scrub_frees_the_cabin()
    {
        using var cafe = Quiet<ToiletCleanerAI>("toilet-cleaner", level: 0, out var cleaner);
        var station = ToiletManager.Instance!.Stations[0];
        station.SetDirty();
        cafe.Await(() => station.IsCleaning);

        cleaner.Node.IsActive = false;

        // The cabin is still dirty, and a newcomer can claim it only if the cleaner's own claim
        // went when it was switched off.
        Assert.Equal((false, true), (station.IsCleaning, station.TryClaimDirtyTask(new object())));
    }

    [Fact]
    public void Boosts_reach_everyone_but_the_toilet_cleaner_for_as_long_as_they_last()
    {
        using var cafe = TestCafe.Start(owning: [.. Trades.All.Select(trade => trade.FirstHire)]);
        var staff = cafe.All<Worker>();
        var before = staff.ConvertAll(Stats);

        BoostManager.Instance.ApplyReward(new RewardElement(ShopItemType.WorkerSpeedBoost) { Multiplier = 2, DurationInSeconds = 5 });
        BoostManager.Instance.ApplyReward(new RewardElement(ShopItemType.WorkerCapacityBoost) { Amount = 2, DurationInSeconds = 5 });
        // Each worker is compared with its own earlier figures: speed doubled and capacity two
        // higher, except for the toilet cleaner, whose figures must not move.
        Assert.Equal(staff.Zip(before, (worker, was) => worker is ToiletCleanerAI ? was : (was.Speed * 2, was.Capacity + 2)), staff.Select(Stats));

        // Both boosts last 5 seconds, so after 7 the exact old values must be back.
        cafe.Wait(7);
        Assert.Equal(before, staff.Select(Stats));

        // The effective capacity sits in a different place for each kind of worker: chefs and
        // cleaners hold it themselves, the others in their WorkerInventory.
        static (float Speed, int Capacity) Stats(Worker worker) => (worker.Node.Get<NavAgent>()!.Speed, worker switch
        {
            AssistantChefAI chef => chef.CurrentCapacity,
            CleanerAI cleaner => cleaner.CurrentCapacity,
            ToiletCleanerAI cleaner => cleaner.Capacity,
            _ => worker.Node.Get<WorkerInventory>()!.EffectiveMaxCapacity,
        });
    }

    /// <summary>
    /// A capacity of 0 empties the holder, and raising it to 1 makes room without refilling it, so
    /// the station then needs tissue.
    /// </summary>
    private static void UseUpTissue(ToiletStation station)
    {
        station.SetTissueCapacity(0);
        station.SetTissueCapacity(1);
    }

    private static TestCafe Quiet<T>(string zone, int level, out T cleaner) where T : Worker
    {
        var cafe = TestCafe.Start(owning: [zone], edit: Staffing.AtLevel(level));
        cleaner = cafe.The<T>();
        cafe.CloseTheDoor();
        return cafe;
    }
}
