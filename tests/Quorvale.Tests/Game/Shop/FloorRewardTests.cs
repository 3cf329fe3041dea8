/*
 * Tests the rewards that appear on the floor: standing on one opens an advertisement offer, and
 * the answer decides whether it is granted. One group of tests drops chosen rewards and plays the
 * offer through to the balances and boosts, with AssertGranted knowing what each category should
 * leave behind. The others look at RewardZoneSpawner, covering its pace, its chance, the weighted
 * draw and where its spots lie relative to each other and to other triggers.
 */
using static Quorvale.Core.Data.ShopItemType;

namespace Quorvale.Tests;

public class FloorRewardTests
{
    /// <summary>
    /// Three of these answers press the same button. What differs is whether the save has ads
    /// removed, and whether the player stays until the reward can be collected.
    /// </summary>
    public enum Answer
    {
        Watches,
        HasNoAds,
        LeavesTheAd,
        Declines,
    }

    /// <summary>
    /// Pairs each reward with three answers and adds a single refusal, so n rewards give 3n + 1
    /// cases. Refusing is tried with the first reward only.
    /// </summary>
    public static TheoryData<string, Answer> Offers
    {
        get
        {
            var offers = new TheoryData<string, Answer> { { FloorRewards.All[0].Name, Answer.Declines } };
            foreach (var reward in FloorRewards.All)
            {
                foreach (var answer in new[] { Answer.Watches, Answer.HasNoAds, Answer.LeavesTheAd }) offers.Add(reward.Name, answer);
            }

            return offers;
        }
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_reward_is_paid_for_a_whole_advertisement_or_to_a_player_without_them_and_is_gone_either_way(string name, Answer answer)
    {
        // Starting with one gem and no money makes an unpaid reward visible as exactly (0, 1, 0),
        // and lets AssertGranted find a gem reward by subtracting 1.
        using var cafe = TestCafe.Start(gems: 1, edit: save => save.NoAds = answer == Answer.HasNoAds);
        var (reward, popup, ads) = (FloorRewards.All.Single(reward => reward.Name == name), cafe.The<RewardAdPopup>(), cafe.The<HouseAds>());
        var zone = cafe.Drop(reward);
        cafe.StandAt(zone.Node).Await(() => popup.Panel.IsActive, seconds: 3);
        cafe.Wait(0.3);

        cafe.Hands.Click((answer == Answer.Declines ? popup.CloseButton : popup.WatchAdButton).Widget);
        // Someone without ads presses the same button but must not see the advertisement's card.
        Assert.Equal(answer is Answer.Watches or Answer.LeavesTheAd, ads.Card.IsActive);
        if (answer == Answer.Watches) cafe.Await(() => ads.CollectButton.IsRunning);
        // Both viewers leave through the close button. The one who watches has first waited for
        // the collect button, and that wait alone earns the reward.
        if (ads.Card.IsActive) cafe.Hands.Click(ads.CloseButton.Widget);
        cafe.SitThroughReveal();

        Assert.True(zone.IsDestroyed && !popup.Panel.IsActive);
        if (answer is Answer.Watches or Answer.HasNoAds) AssertGranted(cafe, reward);
        else Assert.Equal((0, 1, 0), (cafe.Money, cafe.Data.Gems, cafe.Data.ActiveBoosts.Count));
    }

    [Fact]
    public void Stepping_out_starts_the_wait_again_and_an_unclaimed_reward_vanishes()
    {
        using var cafe = TestCafe.Start();
        var (zone, popup) = (cafe.Drop(FloorRewards.All[0]), cafe.The<RewardAdPopup>());

        for (var visit = 0; visit < 3; visit++)
        {
            cafe.StandAt(zone.Node).Wait(0.8);
            // If the ring kept its progress between visits, three visits at no less than 0.4 each
            // would bring it to at least 1.2, past the upper bound of 0.8. Staying in range each
            // time shows that stepping out resets it.
            Assert.InRange(zone.Node.GetAllInChildren<Image>().Single(image => image.Fill == Fill.Radial).FillAmount, 0.4f, 0.8f);
            cafe.StandAt(zone.Node.Position + 2 * Vector3.UnitX);
        }

        cafe.Await(() => zone.IsDestroyed, seconds: zone.Lifetime);
        Assert.False(popup.Panel.IsActive);
    }

    [Fact]
    public void Three_spots_fill_with_three_different_rewards_at_the_remote_pace_and_a_rider_finds_no_mount()
    {
        using var cafe = TestCafe.Start();
        // The settings are put into the cached remote configuration and picked up by the restart
        // that follows. The maximum of 0 lies below the minimum of 1, and the spawner has to cope
        // with that.
        cafe.App.Preferences.SetString(
            "remote_config_cache_v1", """{"values":[{"key":"reward_min_interval","value":"1"},{"key":"reward_max_interval","value":"0"}]}""");
        cafe.Restart();
        var (spawner, carpet) = (cafe.The<RewardZoneSpawner>(), FloorRewards.All.First(reward => reward.MountDefinition is not null));
        // The ride must begin before any reward appears, since it is what keeps mounts out of the
        // selection.
        PlayerMountController.Instance!.ActivateMount(carpet.MountDefinition);
        Assert.Empty(cafe.All<RewardZone>());

        cafe.Wait(12);

        var lying = cafe.All<RewardZone>().ConvertAll(zone => zone.RewardDefinition);
        // The last 3 is the countdown's speed, not a count. The first two say that three rewards
        // lie there and no two are the same.
        Assert.Equal((3, 3, 3), (lying.Count, lying.Distinct().Count(), spawner.CountdownSpeed));
        Assert.DoesNotContain(lying, reward => reward.Category == RewardCategory.PlayerMount);

        var wasTurnedDown = false;
        // Offering a mount to a rider calls back at once and opens no panel, so whoever asked is
        // not left waiting for an answer.
        cafe.The<RewardAdPopup>().Show(carpet, () => wasTurnedDown = true);
        Assert.True(wasTurnedDown && !cafe.The<RewardAdPopup>().Panel.IsActive);
    }

    /// <summary>
    /// The first two rows differ in gems alone: going from 50 to 1000 lowers the chance from 1 to
    /// 0.575 and the speed from 1.5 to 1. The value 0.575 lies halfway between the other two
    /// chances, as (1 + 0.15) / 2.
    /// </summary>
    [Theory]
    [InlineData(2750, 50, 1, 1.5)]
    [InlineData(2750, 1000, 0.575, 1)]
    [InlineData(90000, 2000, 0.15, 1)]
    public void Rewards_come_sooner_to_the_poor_and_less_surely_to_the_rich(int money, int gems, float chance, float speed)
    {
        using var cafe = TestCafe.Start(money, gems);

        Assert.Equal(chance, cafe.The<RewardZoneSpawner>().SpawnChance, tolerance: 1e-4f);
        Assert.Equal(speed, cafe.The<RewardZoneSpawner>().CountdownSpeed);
    }

    /// <summary>
    /// Names are the indexes, so "02" means that the first and third were drawn. A negative weight
    /// counts as none, a list without any weight yields its first entry, and an empty list yields
    /// null, which adds nothing to the string.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, "2")]
    [InlineData(new[] { 0, 0, 0 }, "0")]
    [InlineData(new[] { -3, 2 }, "1")]
    [InlineData(new[] { 1, 0, 1 }, "02")]
    [InlineData(new int[0], "")]
    public void Only_what_has_weight_is_drawn(int[] weights, string drawn)
    {
        using var stage = new Stage();
        var definitions = weights.Select((weight, i) => new RewardDefinition($"{i}", RewardCategory.Money) { SpawnWeight = weight }).ToList();

        // Sorting the distinct names makes the result independent of the order of the draws. With
        // two equal weights, fifty draws leave practically no chance of missing one.
        Assert.Equal(drawn, string.Concat(Enumerable.Range(0, 50).Select(_ => RewardDefinitionPicker.GetRandom(definitions)?.Name).Distinct().Order()));
    }

    [Fact]
    public void Every_category_ships_and_the_spots_are_apart_open_and_clear_of_every_pad()
    {
        using var cafe = TestCafe.Start();
        var spawner = cafe.The<RewardZoneSpawner>();
        // Reach is the trigger's radius plus that of a default collider, the distance at which a
        // body of that size begins to touch the spot.
        var (spots, reach) = (spawner.SpawnPoints.Select(spot => spot.Position.OnFloor()).ToList(), spawner.TriggerRadius + new Collider().Radius);
        // Inactive triggers count too, so a spot may not lie on a pad that appears later in the
        // game. Triggers with a CustomerServePoint are left out of the comparison.
        var pads = cafe.All<Trigger>(includeInactive: true).FindAll(trigger => trigger.Node.Get<CustomerServePoint>() is null);

        Assert.Equal(Enum.GetValues<RewardCategory>(), FloorRewards.All.Select(reward => reward.Category).Distinct().Order());
        // Each spot finds itself at distance 0, so a single match means that no other spot lies
        // within twice the reach.
        Assert.All(spots, spot => Assert.Single(spots, other => Vector2.Distance(spot, other) < 2 * reach));
        Assert.All(spots, spot => Assert.True(cafe.App.Navigation.Grid.AreConnected(cafe.Player.Node.Position.OnFloor(), spot)));
        Assert.All(spots, spot => Assert.Empty(pads.Where(pad => pad.Footprint.DistanceTo(spot) < reach).Select(pad => pad.Node.Path)));
    }

    private static void AssertGranted(TestCafe cafe, RewardDefinition reward)
    {
        var boosts = BoostManager.Instance;
        switch (reward.Category)
        {
            case RewardCategory.Money or RewardCategory.Gems:
                var amount = reward.Category == RewardCategory.Money ? cafe.Money : cafe.Data.Gems - 1;
                Assert.InRange(amount, reward.AmountMin, reward.AmountMax);
                // Money from the floor counts as earned, so the total must equal the balance that
                // started at 0. For gems both stay 0.
                Assert.Equal(($"x {amount}", cafe.Money), (cafe.The<PackOpeningUI>().Card2DAmountText.Text, cafe.Data.TotalMoneyEarned));
                break;
            case RewardCategory.PlayerBoost:
                Assert.Equal((reward.SpeedMultiplier, reward.CapacityBonus), (boosts.PlayerSpeedMultiplier(), boosts.PlayerCapacityBonus()));
                break;
            case RewardCategory.WorkerBoost:
                Assert.Equal((reward.SpeedMultiplier, reward.CapacityBonus), (boosts.WorkerSpeedMultiplier(), boosts.WorkerCapacityBonus()));
                break;
            case RewardCategory.PlayerInfiniteCapacity:
                Assert.Equal(9999, boosts.PlayerCapacityBonus());
                // Staying away for exactly the boost's duration must end it, so the time runs on
                // while the game is closed.
                cafe.Restart(secondsAway: reward.DurationSeconds);
                Assert.Null(BoostManager.GetActive(PlayerCapacityBoost));
                break;
            case RewardCategory.PlayerMount:
                Assert.Equal((true, reward.MountDefinition!.Type), (PlayerMountController.Instance!.IsMounted, cafe.Data.ActiveMountType));
                break;
        }
    }
}
