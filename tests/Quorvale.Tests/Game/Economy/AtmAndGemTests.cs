/*
 * Checks two sources of currency: the ATM, which pays 150 for gems or an advertisement and then
 * rests, and the flight of gem icons that credits a balance in parts. WithAtm starts a cafe that
 * owns the machine, with or without a saved record, and Visit always steps off before stepping on,
 * so each visit begins a new hold.
 */
namespace Quorvale.Tests;

public class AtmAndGemTests
{
    private static readonly Vector3 AwayFromAtm = Placing.Spot(2, 1.5);

    [Fact]
    public void The_atm_offers_after_an_unbroken_hold_pays_once_and_rests()
    {
        using var cafe = WithAtm(gems: 3, out var atm);
        Assert.True(atm.UnlockAttractVFX!.IsActive);
        // Two holds of 1.5 seconds add up to 3 but do not open the panel, because stepping off
        // starts the count again. The first touch also ends the attract effect.
        foreach (var _ in Enumerable.Range(0, 2)) Visit(cafe, atm, seconds: 1.5);
        Assert.False(atm.RewardPanel!.IsActive || atm.UnlockAttractVFX.IsActive);

        // The player is still on the machine, so this second makes the last hold 2.5 seconds long
        // and the offer opens.
        cafe.Wait(1);
        cafe.Hands.Click("Price");
        Assert.Equal((150, 150, 0), (cafe.Money, cafe.Data.TotalMoneyEarned, cafe.Data.Gems));

        // The rest ends while the player is standing there. The machine is ready again, yet it
        // offers nothing until the player has stepped off and on.
        Visit(cafe, atm, seconds: 121);
        Assert.Equal((true, false), (atm.IsReady, atm.RewardPanel.IsActive));
        Visit(cafe, atm, seconds: 2.5);
        cafe.WatchAd();
        Assert.Equal((300, false), (cafe.Money, atm.IsReady));
    }

    [Fact]
    public void A_skipped_advertisement_leaves_the_offer_open_and_too_few_gems_lead_to_the_shop()
    {
        using var cafe = WithAtm(gems: 2, out var atm);
        var shopRequests = 0;
        EconomyManager.Instance!.OnOpenShopRequested.Add(() => shopRequests++);
        Visit(cafe, atm, seconds: 2.5);

        cafe.WatchAd(seconds: 1);
        Assert.True(atm.RewardPanel!.IsActive);
        cafe.Hands.Click("Price");

        // Two gems do not cover the price of three: nothing is paid, the panel gives way to the
        // shop, and the machine does not start its rest.
        Assert.Equal((0, 2, 1, false, true), (cafe.Money, cafe.Data.Gems, shopRequests, atm.RewardPanel.IsActive, atm.IsReady));
    }

    [Fact]
    public void A_rest_that_ended_while_the_game_was_closed_counts_as_a_first_touch()
    {
        // The stored end is long past, so the machine is ready, but having a record is enough to
        // keep the attract effect off.
        using var cafe = WithAtm(gems: 1, out var atm, new() { AtmId = "ATM_1", CooldownEndUnixSeconds = 1000 });

        Assert.Equal((true, false), (atm.IsReady, atm.UnlockAttractVFX!.IsActive));
    }

    [Fact]
    public void Flying_gems_are_credited_icon_by_icon_and_then_announced()
    {
        using var cafe = TestCafe.Start(gems: 1);
        var totals = new List<int>();
        EconomyManager.Instance!.OnGemsChanged.Add(totals.Add);

        Fly(cafe, gems: 7, onFullyArrived: () => totals.Add(-1));
        cafe.Wait(2);

        // Seven gems on three icons are split 3, 2 and 2, so the balance goes from 1 to 4, 6 and
        // 8. The -1 comes from the callback and must be last.
        Assert.Equal([4, 6, 8, -1], totals);
        Assert.Null(cafe.FindWidget("FlyingGem"));
    }

    [Fact]
    public void Gems_that_are_cut_off_in_flight_are_credited_all_the_same()
    {
        using var cafe = TestCafe.Start(gems: 1);
        Fly(cafe, gems: 25, onFullyArrived: null);
        cafe.Wait(0.8);
        // The first icon carries 9 of the 25 gems, which makes 10. The restart has to credit the
        // other 16 without their icons landing.
        Assert.Equal(10, cafe.Data.Gems);

        cafe.Restart();

        Assert.Equal(26, cafe.Data.Gems);
    }

    private static TestCafe WithAtm(int gems, out ATMMachine atm, ATMMachineSaveState? saved = null)
    {
        var cafe = TestCafe.Start(gems: gems, owning: ["atm"], edit: data => data.ATMMachines = saved is null ? [] : [saved]);
        atm = cafe.The<ATMMachine>();
        return cafe;
    }

    private static void Visit(TestCafe cafe, ATMMachine atm, double seconds) => cafe.StandAt(AwayFromAtm).StandOn(atm.Node).Wait(seconds);

    private static void Fly(TestCafe cafe, int gems, Action? onFullyArrived) => GemFlyAnimation.Play(
        gems, cafe.Widget("Settings"), cafe.Widget("Gems"), cafe.Widget("Currencies").Get<Canvas>(), () => new Widget("FlyingGem"),
        maxIcons: 3, flightDuration: 0.65f, staggerDelay: 0.1f, arcHeight: 160, arcRandomness: 60, onFullyArrived);
}
