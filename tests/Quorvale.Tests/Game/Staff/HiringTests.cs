/*
 * Covers hiring at a pay zone and raising levels in the upgrade menu, followed through to the
 * worker, the purse and the save. The zone tests stand the player in the barista's zone and wait
 * while it collects; the menu tests begin with OpenMenu, which starts a game with the barista
 * already hired at a given level. Prices are read from Progression and Trades, so the expected
 * sums follow the content tables.
 */
namespace Quorvale.Tests;

public class HiringTests
{
    private const string Hire = "barista-1";

    private static readonly int Price = Progression.Zones[Hire].Price;

    [Fact]
    public void A_paid_hire_brings_the_worker_once_and_a_restart_brings_it_back_without_ceremony()
    {
        // Three coins more than the price show that the zone takes exactly what it asks.
        using var cafe = TestCafe.Start(money: Price + 3, owning: ["coffee"]);
        var (zone, hires) = (cafe.Zone<WorkerUnlockZone>(Hire), 0);
        zone.OnWorkerUnlocked.Add(() => hires++);
        Assert.Empty(cafe.All<BaristaAI>());

        cafe.StandIn(Hire).Await(() => !zone.IsRunning);
        Assert.Equal((3, 1, 1), (cafe.Money, hires, cafe.All<BaristaAI>().Count));

        cafe.Restart();
        Assert.Equal((false, 1), (cafe.Zone<WorkerUnlockZone>(Hire).IsRunning, cafe.All<BaristaAI>().Count));
        // Given an expected value, Assert.Single fails when the id is missing and also when the
        // restart has added it a second time.
        Assert.Single(cafe.Data.UnlockedZoneIDs, Hire);
        Assert.Single(cafe.Data.UnlockedCharacterIDs, Trades.Barista.Id);
    }

    [Fact]
    public void A_part_payment_lasts_while_the_scene_does_and_no_longer()
    {
        using var cafe = TestCafe.Start(money: 12, owning: ["coffee"]);
        var (zone, start) = (cafe.Zone<WorkerUnlockZone>(Hire), cafe.Player.Node.Position);

        // The zone takes all 12 coins, and only when the purse is empty does it offer to finish
        // with gems.
        cafe.StandIn(Hire).Await(() => zone.GemPurchasePanel!.IsActive);
        cafe.StandAt(start);
        Assert.Equal((0, Price - 12, false), (cafe.Money, zone.RemainingCost, zone.GemPurchasePanel!.IsActive));

        cafe.Restart();
        // The coins stay spent, but the zone asks its full price again: the purse is saved, the
        // part payment is not.
        Assert.Equal((0, Price), (cafe.Money, cafe.Zone<WorkerUnlockZone>(Hire).RemainingCost));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_hire_that_runs_dry_can_be_finished_with_gems(int gemsShort, bool isHired)
    {
        // One gem covers 20 coins and the division rounds up. With 41 coins left to pay it gives
        // 60 / 20 = 3 gems, with 40 it gives 59 / 20 = 2.
        var gemCost = (Price - 12 + 19) / 20;
        using var cafe = TestCafe.Start(money: 12, gems: gemCost - gemsShort, owning: ["coffee"]);
        var zone = cafe.Zone<WorkerUnlockZone>(Hire);
        cafe.StandIn(Hire).Await(() => zone.GemPurchasePanel!.IsActive);
        cafe.Wait(0.3);

        cafe.Hands.Click(zone.GemPurchaseButton!.Widget);

        // One gem short, the click hires nobody and takes nothing, so gemCost - 1 gems remain.
        Assert.Equal((isHired, isHired ? 0 : gemCost - 1), (cafe.All<BaristaAI>().Count == 1, cafe.Data.Gems));
    }

    [Fact]
    public void A_zone_without_a_worker_of_its_own_makes_one_at_its_spawn_point()
    {
        using var cafe = TestCafe.Start();
        var root = cafe.App.Scenes.Root;
        // The zone is put right under the player and costs nothing, so it unlocks without a
        // payment. It names no character, and "Garson" is what ends up in the save.
        root.Add(new Node("Hire") { LocalPosition = cafe.Player.Node.Position }.With(new ZoneFeedback(), Trigger.Box(1, 1), new WorkerUnlockZone
        {
            WorkerZoneID = "extra",
            TotalCost = 0,
            WorkerTemplate = new Template("Extra", _ => { }),
            SpawnPoint = root.Add("Door", Placing.Spot(3, 15)),
        }));

        cafe.Await(() => cafe.Data.UnlockedCharacterIDs.Contains("Garson"));

        Assert.Equal(Placing.Spot(3, 15), root.Find("Extra")!.Position);
    }

    [Fact]
    public void The_menu_lists_those_who_are_hired_and_gains_a_row_while_it_is_open()
    {
        using var cafe = OpenMenu(money: 0, gems: 1, level: 0);
        Assert.Equal([Trades.Barista.Title], cafe.All<UpgradeItemUI>().Select(row => row.TitleText!.Text));

        // Unlocked behind the menu's back, the waiter must get a row without the menu being
        // reopened.
        UpgradeManager.Instance!.UnlockCharacter(Trades.Waiter.Id);

        Assert.Equal([Trades.Barista.Title, Trades.Waiter.Title], cafe.All<UpgradeItemUI>().Select(row => row.TitleText!.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_level_reaches_the_worker_at_once_and_the_row_when_its_star_lands(bool withGems)
    {
        // Levels[0] is the step up from level 0, so a barista at level 1 buys Levels[1] next. The
        // purse holds exactly both prices, and paying one way must leave the other currency whole.
        var step = Trades.Barista.Table.Levels[1];
        using var cafe = OpenMenu(step.MoneyCost, step.GemCost, level: 1);
        var (row, barista) = (cafe.The<UpgradeItemUI>(), cafe.The<BaristaAI>().Node);

        cafe.Hands.Click((withGems ? row.GemUpgradeButton : row.MoneyUpgradeButton)!.Widget);
        Assert.Equal(withGems ? (step.MoneyCost, 0) : (0, step.GemCost), (cafe.Money, cafe.Data.Gems));
        Assert.Equal((step.SpeedValue, step.CapacityValue), (barista.Get<NavAgent>()!.Speed, barista.Get<BaristaInventory>()!.MaxCapacity));

        cafe.Wait(0.6);
        // The worker already has its new figures, but the row still shows one star. The flying
        // star has reached the second slot, index 1, and fills it only when it is gone.
        Assert.Equal((1, 1), Stars(row));
        Assert.True(Vector2.Distance(row.GetSlotAtIndex(1)!.ScreenRect.Center, cafe.Widget("FlyingStar").ScreenRect.Center) < 1);
        cafe.Await(() => cafe.FindWidget("FlyingStar") is null);
        Assert.Equal((2, 2), Stars(row));
    }

    /// <summary>
    /// The three rows are exactly enough, one short in both currencies, and the top level. At the
    /// top level there is no next price, so both show "-" and neither button works, whatever the
    /// purse holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "ارتقا")]
    [InlineData(0, 1, false, "ارتقا")]
    [InlineData(Trade.Steps, 0, false, "مکس")]
    public void A_row_shows_the_next_prices_and_offers_only_what_can_be_paid(int level, int shortBy, bool isOffered, string word)
    {
        var first = Trades.Barista.Table.Levels[0];
        using var cafe = OpenMenu(first.MoneyCost - shortBy, first.GemCost - shortBy, level);
        var row = cafe.The<UpgradeItemUI>();

        Assert.Equal(level == 0 ? ($"{first.MoneyCost}", $"{first.GemCost}") : ("-", "-"), (row.MoneyCostText!.Text, row.GemCostText!.Text));
        Assert.All([row.MoneyUpgradeButton!, row.GemUpgradeButton!],
            button => Assert.Equal((isOffered, word), (button.IsInteractable, button.Node.GetInChildren<Label>()!.Text)));
        Assert.Equal((level, level), Stars(row));
    }

    private static TestCafe OpenMenu(int money, int gems, int level)
    {
        // UpgradeIDs and UpgradeLevels are parallel lists: a level belongs to the id at the same
        // index, so both are set together.
        var cafe = TestCafe.Start(money, gems, owning: [Hire], edit: data => (data.UpgradeIDs, data.UpgradeLevels) = ([Trades.Barista.Id], [level]));
        cafe.Hands.Click("Upgrades");
        cafe.Wait(0.4);
        return cafe;
    }

    private static (int Capacity, int Speed) Stars(UpgradeItemUI row)
    {
        return (Filled(row.CapacitySlotsContainer!), Filled(row.SpeedSlotsContainer!));

        // Stars are told apart by sprite alone, since empty slots are images too.
        int Filled(Node slots) => slots.GetAllInChildren<Image>().Count(star => star.Sprite == row.FilledStarSprite);
    }
}
