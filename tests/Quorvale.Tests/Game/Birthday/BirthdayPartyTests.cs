/*
 * Plays birthday parties in a whole cafe and checks their stages, pay, guests, music and schedule.
 * Hosting starts a cafe with all the rooms unlocked and one selected by tier, and Party finds the
 * gameplay of that tier, while BareRoom builds a room by hand with no selection needed. The tests
 * then move time on with Await and WaitUntil, which also bound how soon or how late a stage may
 * begin. A gameplay object belongs to one run of the cafe, so it is looked up again after a
 * restart.
 */
using static Quorvale.Core.BirthdayActivityState;

namespace Quorvale.Tests;

public class BirthdayPartyTests
{
    [Theory]
    [InlineData(BirthdayRoomTier.Basic, 4, 500, new[] { Arriving, Cake, Leaving, Cooldown })]
    [InlineData(BirthdayRoomTier.Premium, 5, 1200, new[] { Arriving, Cake, Food, Leaving, Cooldown })]
    [InlineData(BirthdayRoomTier.Luxury, 6, 2000, new[] { Arriving, Cake, Dancing, Food, Leaving, Cooldown })]
    public void The_bot_serves_a_whole_party_from_an_empty_kitchen(BirthdayRoomTier tier, int guests, int reward, BirthdayActivityState[] course)
    {
        using var cafe = Hosting(tier);
        var (party, states, mostSeated, dancers, tunes) = (Party(cafe, tier), new List<BirthdayActivityState>(), 0, 0, new List<AudioClip?>());
        var paid = 0f;
        // Read at the moment of completion, because the stack may have been emptied by the time
        // the test makes its checks.
        party.OnBirthdayCompleted.Add(() => paid = party.RewardMoneyStack!.StoredMoney);
        // Samples after each frame, since the stages, the guests and the music are gone by the
        // end. A tune is noted only when it differs from the last one noted, so the list holds the
        // changes in order.
        cafe.AfterFrame += () =>
        {
            if (party.State != Idle) states.AddOnce(party.State);
            if (tunes.LastOrDefault() != Tune) tunes.Add(Tune);
            mostSeated = Math.Max(mostSeated, party.BirthdayTable!.SeatedCustomers.Count);
            dancers = Math.Max(dancers, party.BirthdayTable.SeatedCustomers.Count(guest => guest.Node.GetInChildren<Animator>()!.CurrentState == "Dance"));
        };

        // The limit of 400 ends a party that is stuck, and the missing stages then fail the
        // comparison below.
        new Bot(cafe).PlayUntil(() => party.State == Cooldown || cafe.App.Time.Now > 400);

        Assert.Equal(course, states);
        // The dancers are the most seen in one frame, so in a course with dancing all the guests
        // must dance at the same time.
        Assert.Equal((1, reward, guests, course.Contains(Dancing) ? guests : 0), (party.CompletedEvents, paid, mostSeated, dancers));
        Assert.Equal(tier == BirthdayRoomTier.Basic ? [Music.Cafe] : [Music.Cafe, PartyMusic.Tune, Music.Cafe], tunes);
        Assert.DoesNotContain(cafe.Data.Tables, table => table.TableId == party.BirthdayTable!.TableId);
        // The other rooms are unlocked too, but only the selected one may hold a party.
        Assert.All(cafe.All<BasicBirthdayRoomGameplay>(), other => Assert.True(other == party || other.State == Idle));
    }

    [Fact]
    public void A_neglected_party_leaves_angry_frees_its_seats_gives_the_music_back_and_is_followed_by_another()
    {
        using var cafe = Hosting(BirthdayRoomTier.Premium);
        var party = Party(cafe, BirthdayRoomTier.Premium);
        ServeCake(cafe, party);
        cafe.Await(() => party.State == Food);
        // A copy, because the seats are empty by the time the party has left.
        var guests = party.BirthdayTable!.SeatedCustomers.ToList();
        Assert.Equal(PartyMusic.Tune, Tune);

        // Brackets the guests' patience: nothing may change for 119 seconds, and then they must
        // leave within 2 more.
        Assert.False(cafe.WaitUntil(() => party.State != Food, seconds: 119));
        cafe.Await(() => party.State == Leaving, seconds: 2);
        Assert.All(guests, guest => Assert.True(guest.AngryIcon!.IsActiveInScene));
        cafe.Await(() => party.State == Cooldown);
        Assert.Equal((Music.Cafe, 0, 0, 0f), (Tune, party.BirthdayTable.GetOccupiedSeatCount(), party.CompletedEvents, party.RewardMoneyStack!.StoredMoney));

        Assert.False(cafe.WaitUntil(() => party.IsEventRunning, seconds: 43));
        cafe.Await(() => party.State == Cake);
        Assert.Equal(5, party.ActiveGuestCount);
    }

    [Fact]
    public void A_party_cut_short_by_a_restart_is_not_resumed_and_the_next_waits_a_whole_cooldown()
    {
        using var cafe = Hosting(BirthdayRoomTier.Luxury, new() { CompletedEvents = 3 });
        ServeCake(cafe, Party(cafe, BirthdayRoomTier.Luxury));
        cafe.Await(() => Tune == PartyMusic.Tune);

        // The hour away must not count towards the cooldown: the next party still starts between
        // 40 and 47 seconds after the restart.
        cafe.Restart(secondsAway: 3600);

        var party = Party(cafe, BirthdayRoomTier.Luxury);
        Assert.Equal((Idle, 3, Music.Cafe), (party.State, party.CompletedEvents, Tune));
        Assert.False(cafe.WaitUntil(() => party.IsEventRunning, seconds: 40));
        cafe.Await(() => party.IsEventRunning, seconds: 7);
    }

    /// <summary>
    /// With no record the party starts after the default 5 seconds, a time in the past means at
    /// once, and a time ahead is waited for.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(-500, 0)]
    [InlineData(30, 30)]
    public void The_saved_schedule_decides_when_the_next_party_starts(int? savedDelay, int expectedDelay)
    {
        // Taken from a machine of its own, as the save is written before the cafe exists. This
        // relies on a new machine's clock starting at the same time as the cafe's.
        var now = new DateTimeOffset(new HeadlessMachine().UtcNow).ToUnixTimeSeconds();
        // The negative count is there to be corrected: it must be read back as 0.
        using var cafe = Hosting(BirthdayRoomTier.Basic, savedDelay is { } delay ? new() { NextEventUnixSeconds = now + delay, CompletedEvents = -2 } : null);
        var party = Party(cafe, BirthdayRoomTier.Basic);

        // Time already spent on starting the cafe is subtracted. For a delay of 30 the party must
        // therefore start between 29.5 and 31.5 seconds on the app's clock.
        if (expectedDelay > 0) Assert.False(cafe.WaitUntil(() => party.IsEventRunning, seconds: expectedDelay - 0.5 - cafe.App.Time.Now));
        cafe.Await(() => party.IsEventRunning, seconds: 2);

        Assert.Equal(0, party.CompletedEvents);
    }

    [Fact]
    public void A_bare_room_lays_its_own_table_goes_on_without_a_guest_who_left_and_pays_into_the_wallet()
    {
        using var cafe = TestCafe.Start(owning: ["cake"]);
        var party = BareRoom(cafe, Placing.Spot(-15, 23));
        cafe.Await(() => party.State == Cake);
        Assert.Equal(Enumerable.Range(1, 4).Select(i => $"BirthdayGuestPosition_{i}"), party.BirthdayTable!.Seats.Select(seat => seat.SeatTransform.Name));

        party.BirthdayTable.SeatedCustomers[0].ForceCleanupHostedActivityGuest();
        // Three cakes for the three guests who remain of four. The full 500 is still paid, and
        // straight into the cafe's money.
        cafe.Carrying(Products.Cake, Products.Cake, Products.Cake).StandAt(party.Node).Await(() => party.State == Cooldown);

        Assert.Equal((1, 500), (party.CompletedEvents, cafe.Money));
    }

    [Fact]
    public void A_party_that_fails_before_its_first_wait_does_not_block_the_next()
    {
        using var cafe = TestCafe.Start(owning: ["cake"]);
        var (party, failures) = (BareRoom(cafe, Placing.Spot(0, -30)), 0);
        party.OnBirthdayFailed.Add(() => failures++);

        // A second failure can come only if the first one ended its event and let another be
        // scheduled.
        cafe.Await(() => failures == 2, seconds: 50);

        Assert.Equal(2, cafe.Machine.Warnings.Count(warning => warning.Contains("outside the navigation mesh")));
    }

    private static AudioClip? Tune => AudioManager.Instance!.MusicSource!.Clip;

    /// <summary>A cafe that has only just got its oven, and owns every room.</summary>
    private static TestCafe Hosting(BirthdayRoomTier tier, BirthdayRoomSaveState? record = null) => TestCafe.Start(owning: ["cake"], edit: save =>
    {
        save.UnlockedZoneIDs.AddRange(BirthdayRooms.All.Select(room => room.UnlockId));
        // The tier's number is used as an index, so BirthdayRooms.All must stay in the order of
        // the enum.
        save.SelectedBirthdayRoomUnlockId = BirthdayRooms.All[(int)tier].UnlockId;
        if (record is null) return;
        // Filled in here, so callers give only the fields that matter to their test.
        record.RoomUnlockId = save.SelectedBirthdayRoomUnlockId;
        save.BirthdayRooms.Add(record);
    });

    private static BasicBirthdayRoomGameplay Party(TestCafe cafe, BirthdayRoomTier tier) =>
        cafe.All<BasicBirthdayRoomGameplay>().Single(party => party.Room!.Tier == tier);

    private static BasicBirthdayRoomGameplay BareRoom(TestCafe cafe, Vector3 at)
    {
        // A copy of the basic configuration under another id, so that it does not share the basic
        // room's unlock.
        var room = new BirthdayRoom { Configuration = BirthdayRooms.Basic with { UnlockId = "bare" } };
        var party = new BasicBirthdayRoomGameplay { RequireSelectedRoom = false, InitialEventDelay = 0 };
        cafe.App.Scenes.Root.Add(new Node("Bare") { LocalPosition = at }.With(room, party));
        room.SetUnlocked(true);
        return party;
    }

    private static void ServeCake(TestCafe cafe, BasicBirthdayRoomGameplay party)
    {
        // Guests can be served only once the party has reached the cake. They are then fed
        // directly, without kitchen or player.
        cafe.Await(() => party.State == Cake);
        foreach (var guest in party.BirthdayTable!.SeatedCustomers) guest.ServeFood(Products.Cake);
    }
}
