/*
 * Tests where money and gems come from and go to: the wallet, the HUD's short numbers, timed
 * boosts, money piles and the upgrade table. Most tests start a cafe with known balances, act
 * through the managers and compare the cafe's data. Restarting or moving the machine's clock
 * stands for time away from the game, and whatever is in the air or running at that point must be
 * settled on return.
 */
namespace Quorvale.Tests;

public class WalletTests
{
    private static EconomyManager Wallet => EconomyManager.Instance!;

    /// <summary>
    /// Both balances start at 50. The whole balance can be spent and zero is a valid amount, while
    /// 51 and negative amounts are refused and leave everything as it was.
    /// </summary>
    [Theory]
    [InlineData(50, true, 0)]
    [InlineData(0, true, 50)]
    [InlineData(51, false, 50)]
    [InlineData(-5, false, 50)]
    [InlineData(int.MinValue, false, 50)]
    public void A_spend_goes_through_whole_or_changes_nothing(int amount, bool succeeds, int left)
    {
        using var cafe = TestCafe.Start(money: 50, gems: 50);
        var shopRequests = 0;
        Wallet.OnOpenShopRequested.Add(() => shopRequests++);

        Assert.Equal((succeeds, succeeds), (Wallet.SpendMoney(amount, "test"), Wallet.SpendGems(amount, "test")));

        // The spent total counts money alone, so spending 50 of each gives 50 and not 100. Of the
        // two refusals at 51, one asks for the shop.
        Assert.Equal((left, left, 50 - left, amount > 50 ? 1 : 0), (cafe.Money, cafe.Data.Gems, cafe.Data.TotalMoneySpent, shopRequests));
    }

    [Fact]
    public void Balances_stop_at_the_largest_number_and_the_HUD_counts_all_the_way_within_half_a_second()
    {
        using var cafe = TestCafe.Start(money: 10, gems: 10);

        // Starting from 10, a plain addition would overflow into a negative balance, so the sum
        // has to stop at the limit.
        Wallet.AddMoney(int.MaxValue, countAsEarned: true, "test");
        Assert.True(CloudSyncManager.RewardApplier!(int.MaxValue, 500));
        cafe.Wait(0.55);

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (cafe.Money, cafe.Data.Gems, cafe.Data.TotalMoneyEarned));
        Assert.Equal("2.1B", EconomyUIController.Instance!.MoneyText!.Text);
    }

    /// <summary>
    /// The unit is chosen before rounding: 999,999 is 999.999 thousand, which rounds to 1000K
    /// instead of turning into 1M. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(-5000, "-5000")]
    public void Large_amounts_are_shortened(int amount, string text) => Assert.Equal(text, ShortNumber.Format(amount));

    /// <summary>A duration of -1 stands for a permanent boost, and as the end for one that never comes.</summary>
    [Theory]
    [InlineData(2, 60, 30, 1.5, 120, 2, 150)]
    [InlineData(2, 60, 0, 2, 60, 2, 60)]
    [InlineData(3, 60, 65, 1.5, 60, 1.5, 125)]
    [InlineData(3, 60, 10, 2, -1, 3, -1)]
    [InlineData(2, -1, 500, 3, 10, 3, -1)]
    [InlineData(0.5, 60, 0, 0.2, 10, 1, 60)]
    public void Boosts_merge_to_the_higher_value_and_the_later_end(float first, float lasts, int gap, float second, float secondLasts, float merged, int end)
    {
        using var cafe = TestCafe.Start();
        var start = TimeManager.Instance.NowUnixSeconds;

        Boost(first, lasts);
        cafe.Machine.UtcNow += TimeSpan.FromSeconds(gap);
        Boost(second, secondLasts);

        var record = Assert.Single(cafe.Data.ActiveBoosts);
        // In the first row the second boost ends at 30 + 120 = 150 and the higher multiplier 2
        // stays. With a gap of 65 the first boost, which ended at 60, no longer counts, so 1.5
        // holds until 125. Multipliers below 1 have the effect of 1.
        Assert.Equal((merged, end), (BoostManager.Instance.PlayerSpeedMultiplier(), record.IsPermanent ? -1 : record.ExpiryUnixSeconds - start));

        static void Boost(float multiplier, float seconds) =>
            BoostManager.Instance.ApplyReward(
                new(ShopItemType.PlayerSpeedBoost) { Multiplier = multiplier, DurationInSeconds = seconds, IsPermanent = seconds < 0 });
    }

    [Fact]
    public void A_boost_runs_out_while_the_game_is_closed_and_its_end_is_announced()
    {
        using var cafe = TestCafe.Start();
        BoostManager.Instance.ApplyReward(new(ShopItemType.PlayerCapacityBoost) { Amount = 4, DurationInSeconds = 60 });

        // The boost adds 4 to a capacity of 3. After 50 of its 60 seconds it still counts, and the
        // ten seconds waited below take it past its end.
        cafe.Restart(secondsAway: 50);
        Assert.Equal(7, cafe.Stack.EffectiveMaxCapacity);

        var announced = 0;
        BoostManager.OnBuffsChanged.Add(() => announced++);
        cafe.Wait(10);
        Assert.Equal((3, 1), (cafe.Stack.EffectiveMaxCapacity, announced));
        Assert.Empty(cafe.Stored().ActiveBoosts);
    }

    /// <summary>
    /// The cap does not limit what is credited: four payments of 10 under a cap of 3 still pay 40.
    /// A fraction is dropped, so 10.5 pays 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 5, 6 }, -1, 16)]
    [InlineData(new[] { 10.5f }, -1, 10)]
    [InlineData(new[] { 10f, 10, 10, 10 }, 3, 40)]
    [InlineData(new[] { 35f }, 0, 35)]
    [InlineData(new[] { 1000f, 1000, 7 }, -1, 2007)]
    public void A_pile_pays_out_what_went_into_it(float[] payments, int cap, int credited)
    {
        using var cafe = TestCafe.Start();
        var pile = cafe.The<CustomerSpawner>().TargetMoneyStack!;
        foreach (var payment in payments) pile.AddMoneyAmount(payment, default, cap);
        // The number of coins shown stays bounded however much the pile holds, as with the 2007 of
        // the last row.
        Assert.InRange(pile.Node.Children.Count, 0, 60);

        cafe.StandAt(pile.Node).Wait(2);

        Assert.Equal((credited, credited, 0), (cafe.Money, cafe.Data.TotalMoneyEarned, pile.StoredMoney));
    }

    [Fact]
    public void Coins_that_are_in_the_air_at_a_quit_are_credited()
    {
        using var cafe = TestCafe.Start();
        var pile = cafe.The<CustomerSpawner>().TargetMoneyStack!;
        cafe.StandAt(pile.Node);
        pile.AddMoneyAmount(50, default, MoneyStack.NoCap);
        // The pile is empty as soon as its coins take off, before the wallet has them. Quitting
        // now would lose the 50 if neither side accounted for it.
        cafe.Await(() => pile.StoredMoney == 0);
        Assert.Equal(0, cafe.Money);

        cafe.Restart();

        Assert.Equal(50, cafe.Money);
    }

    [Fact]
    public void An_upgrade_table_prices_each_step_and_applies_the_row_that_was_bought()
    {
        using var cafe = TestCafe.Start(money: 35, gems: 3, edit: data => data.UpgradeLevels = [4, 4]);
        // The game's own manager goes first, so that the keeper with its short table takes its
        // place.
        UpgradeManager.Instance!.Node.Destroy();
        var keeper = cafe.App.Scenes.Root.Add("Keeper")
            .Attach(new UpgradeManager { AllUpgrades = [new("cook", "", null, [new(10, 1, 2, 4), new(20, 2, 3, 5), new(40, 3, 4, 6)])] });
        cafe.Step();
        (int, int, float, int) State() =>
            (keeper.GetCurrentLevel("cook"), keeper.GetCurrentCapacity("cook"), keeper.GetCurrentSpeed("cook"), keeper.GetNextLevelCost("cook"));
        // The stored levels have no ids beside them, so they apply to nothing and "cook" starts at
        // level 0.
        Assert.Equal((0, 0, 0, 10), State());

        // 35 pays for the steps at 10 and 20. The 5 left over cannot buy the third at 40.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => keeper.TryPurchaseUpgradeWithMoney("cook")).ToList());
        Assert.Equal((2, 3, 5, 40), State());

        // Three gems buy the third and last step. After it the next cost is 0, which means there
        // is nothing more to buy.
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(_ => keeper.TryPurchaseUpgradeWithGems("cook")).ToList());
        Assert.Equal(((3, 4, 6f, 0), 5, 0), (State(), cafe.Money, cafe.Data.Gems));
    }

    /// <summary>
    /// The ending is cut off only when it is an L followed by nothing but digits and a name stands
    /// before it, so "L3", "GrillL" and "GrillL3a" stay whole.
    /// </summary>
    [Theory]
    [InlineData("GrillL12", "Grill")]
    [InlineData("L3", "L3")]
    [InlineData("GrillL", "GrillL")]
    [InlineData("GrillL3a", "GrillL3a")]
    public void Level_steps_share_their_machines_id(string step, string machine) =>
        Assert.Equal(machine, new UpgradeableObject { UpgradeID = step }.MachineUpgradeID);
}
