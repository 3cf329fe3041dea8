/*
 * Covers the zones a player stands in to pay for machines and levels. Money drains from the wallet
 * into the zone while the player stands there, and a fully paid zone opens, holds the player still
 * for a moment and makes way for its successors. Several tests restart the cafe halfway, since a
 * payment lives in both the wallet and the zone's remainder and the two must agree in the save.
 */
namespace Quorvale.Tests;

public class UnlockZoneTests
{
    private static int PriceOf(string zone) => Progression.Zones[zone].Price;

    [Fact]
    public void Paying_a_zone_opens_its_machine_and_shows_the_next_zones_with_the_player_held_still()
    {
        // The 7 on top of the price must be left over, which shows that the zone takes no more
        // than it costs.
        using var cafe = TestCafe.Start(money: PriceOf("tea") + 7);

        cafe.StandIn("tea").Await(() => !cafe.Player.CanMove);

        Assert.Equal(7, cafe.Money);
        Assert.True(cafe.MachineFor(Products.Tea).IsRunning);
        Assert.Equal([Products.Tea], MenuManager.Instance!.GetOrderableProducts());
        // The zones now present are exactly those that tea offers, so the paid zone itself is gone
        // from the list.
        Assert.Equal(Progression.Zones["tea"].Offers.Order(), cafe.All<UnlockZone>().Select(zone => zone.ZoneID).Order());
        cafe.Await(() => cafe.Player.CanMove, seconds: 6);
        Assert.Equal(["tea"], cafe.Stored().UnlockedZoneIDs);
        Assert.Empty(cafe.Stored().PartialZoneIDs);
    }

    [Fact]
    public void Money_paid_into_a_zone_is_in_the_save_while_the_player_still_stands_in_it()
    {
        using var cafe = TestCafe.Start(money: 20);
        cafe.StandIn("tea").Wait(seconds: 3);

        // Both halves of the payment are checked together: a save with just one of them would lose
        // the 20 or give it back as a present.
        Assert.Equal((0, PriceOf("tea") - 20), (cafe.Stored().Money, cafe.Stored().RemainderOf("tea")));
        cafe.Restart();

        Assert.Equal((0, PriceOf("tea") - 20), (cafe.Money, cafe.Zone("tea").RemainingCost));
    }

    [Fact]
    public void Quitting_the_moment_a_zone_is_paid_does_not_lose_its_product()
    {
        using var cafe = TestCafe.Start(money: PriceOf("tea"));
        cafe.StandIn("tea").Await(() => cafe.Zone("tea").IsUnlocked);
        // The product is not recorded yet at this moment, so after the restart it has to follow
        // from the zone being unlocked.
        Assert.Empty(cafe.Data.UnlockedProducts);

        cafe.Restart();

        Assert.Equal([Products.Tea], MenuManager.Instance!.GetOrderableProducts());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_zone_that_runs_dry_offers_the_rest_for_gems(int gems, bool isBought)
    {
        // The money falls 15 short of the price, and that rest costs one gem.
        using var cafe = TestCafe.Start(money: PriceOf("tea") - 15, gems);
        var (zone, shopRequests) = (cafe.Zone("tea"), 0);
        EconomyManager.Instance!.OnOpenShopRequested.Add(() => shopRequests++);
        cafe.StandIn("tea").Await(() => zone.GemPurchasePanel!.IsActive);
        cafe.Wait(0.3);
        Assert.Equal(("1", zone.Feedback.InsufficientFundsColor), (zone.GemCostText!.Text, zone.Feedback.ZoneRenderer!.Color));

        cafe.Hands.Click(zone.GemPurchaseButton!.Widget);

        // No gems are left in either row, spent in one and never owned in the other. The shop is
        // asked for only when the gem is missing.
        Assert.Equal((isBought, 0, isBought ? 0 : 1), (zone.IsUnlocked, cafe.Data.Gems, shopRequests));
    }

    [Fact]
    public void Money_that_arrives_in_a_dry_zone_is_taken_only_after_stepping_off_and_on()
    {
        using var cafe = TestCafe.Start(money: 5);
        var start = cafe.Player.Node.Position;
        cafe.StandIn("tea").Wait(2);
        // The zone has run dry with the player still in it, and the new money must stay in the
        // wallet until the player enters again.
        EconomyManager.Instance!.AddMoney(5, countAsEarned: false, "test");

        cafe.Wait(2);
        Assert.Equal(5, cafe.Money);

        cafe.StandAt(start).StandIn("tea").Wait(2);
        Assert.Equal((0, PriceOf("tea") - 10), (cafe.Money, cafe.Zone("tea").RemainingCost));
    }

    [Fact]
    public void Two_level_zones_on_one_pad_raise_the_machine_and_leave_time_to_step_off_between_them()
    {
        using var cafe = TestCafe.Start(money: PriceOf("teaL1") + PriceOf("teaL2"), owning: ["table-1"]);

        cafe.StandIn("teaL1").Await(() => !cafe.Player.CanMove);
        cafe.Await(() => cafe.Player.CanMove);
        cafe.Wait(1);
        // One second after the player can move again the second zone has taken nothing, although
        // the player is standing on its pad with the full price.
        Assert.Equal((1, PriceOf("teaL2")), (cafe.MachineFor(Products.Tea).CurrentLevel, cafe.Money));

        cafe.Await(() => cafe.Zone("teaL2").IsUnlocked);
        cafe.Restart();
        Assert.Equal((2, 8, 0), (cafe.MachineFor(Products.Tea).CurrentLevel, cafe.MachineFor(Products.Tea).MaxOutputCapacity, cafe.Money));
    }

    [Fact]
    public void A_paid_level_zone_restores_its_successor_even_when_its_machine_is_at_the_top()
    {
        using var cafe = TestCafe.Start(owning: ["teaL2"], edit: data => (data.UpgradeIDs, data.UpgradeLevels) = (["tea"], [2]));

        Assert.True(cafe.Zone("teaL2").IsUnlocked);
    }

    /// <summary>
    /// The price is 30, so 9999 is cut to 30. An id without a cost of its own also owes the full
    /// 30, as the 5 belongs to "gone". A surplus cost is ignored, and -4 leaves nothing to pay, so
    /// the zone opens, written here as null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "tea" }, new[] { 9999 }, 30)]
    [InlineData(new[] { "gone", "tea" }, new[] { 5 }, 30)]
    [InlineData(new[] { "tea" }, new[] { 12, 3 }, 12)]
    [InlineData(new[] { "tea" }, new[] { -4 }, null)]
    public void A_stored_remainder_is_never_above_the_price_and_opens_the_zone_when_nothing_is_left(string[] ids, int[] costs, int? left)
    {
        using var cafe = TestCafe.Start(edit: data => (data.PartialZoneIDs, data.PartialZoneRemainingCosts) = ([.. ids], [.. costs]));

        Assert.Equal(left, cafe.Zone("tea").IsUnlocked ? null : cafe.Zone("tea").RemainingCost);
    }
}
