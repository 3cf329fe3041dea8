/*
 * Follows a VIP from its arrival at the wait point to the money and gems it leaves behind.
 * MeetTheVip waits for the figure and walks the player up to it, which opens the offer panel; an
 * advertisement or 50 gems then seats the VIP at vip-table as a DineInCustomer. From there the
 * tests serve the order, let the meal run out and read the table's money stack.
 */
namespace Quorvale.Tests;

public class VipTests
{
    [Fact]
    public void A_vip_let_in_for_an_advertisement_orders_the_menu_pays_tenfold_drops_gems_and_is_alone_in_play()
    {
        using var cafe = TestCafe.Start(gems: 1, owning: ["table-2"]);
        var table = cafe.Table("vip-table");
        cafe.CloseTheDoor();
        MeetTheVip(cafe);

        // An advertisement left after one second does not count: the offer stays open and the
        // table stays empty.
        cafe.WatchAd(seconds: 1);
        Assert.Equal((true, 0), (UIManager.Instance!.VipPanel!.IsActive, table.GetOccupiedSeatCount()));
        cafe.WatchAd();
        var vip = cafe.The<DineInCustomer>();
        Assert.Empty(vip.GetUnservedItems());

        // This is longer than the 301 seconds MeetTheVip allows for an arrival, so finding no
        // figure afterwards shows that a seated VIP holds back the next one.
        cafe.Wait(320);
        Assert.Empty(cafe.All<VIPInteractable>());
        Assert.Equal(["coffee", "tea"], vip.GetUnservedItems().Select(item => item.Name).Order());
        // Three products are carried for an order of two, so the spare tea must still be on the
        // stack below.
        cafe.Carrying(Products.Tea, Products.Tea, Products.Coffee).StandAt(table.GarsonStandPoint!).Await(() => table.IsEatingPhase);
        cafe.StandAt(Placing.Spot(21.5, 7)).Wait(20);
        Assert.Equal((true, 1), (table.IsEatingPhase, cafe.Stack.CurrentCount));
        cafe.Wait(5);

        var gems = cafe.All<GemPickup>();
        Assert.Equal(280, table.TableMoneyStack!.StoredMoney);
        Assert.InRange(gems.Count, 3, 5);
        // The positions are gathered into a list first, so the walk does not depend on gems that
        // are picked up along the way.
        foreach (var place in gems.ConvertAll(gem => gem.Node.Position)) cafe.StandAt(place);
        Assert.Equal(1 + gems.Count, cafe.Data.Gems);
        MeetTheVip(cafe, seconds: 340);
    }

    [Fact]
    public void The_offer_outlasts_walking_away_and_too_few_gems_and_ends_when_declined_or_paid()
    {
        // 49 is one gem short of the price of 50.
        using var cafe = TestCafe.Start(gems: 49, owning: ["table-2"]);
        var (panel, shopRequests) = (UIManager.Instance!.VipPanel!, 0);
        // With the other listeners cleared, a request for the shop does nothing except raise the
        // counter.
        EconomyManager.Instance!.OnOpenShopRequested.Clear();
        EconomyManager.Instance.OnOpenShopRequested.Add(() => shopRequests++);
        var figure = MeetTheVip(cafe);

        cafe.Hands.Click("Price");
        Assert.Equal((49, 1, true), (cafe.Data.Gems, shopRequests, panel.IsActive));
        cafe.StandAt(Placing.Spot(21, -3));
        // Walking away hides the panel but leaves the figure standing, so the offer can be opened
        // again.
        Assert.False(panel.IsActive || figure.IsDestroyed);
        cafe.StandAt(figure.Node).Wait(0.5);
        cafe.Hands.Click("Decline");
        Assert.True(figure.IsDestroyed && !panel.IsActive);

        cafe.Data.Gems = 100;
        MeetTheVip(cafe);
        cafe.Hands.Click("Price");
        Assert.Equal((50, 1), (cafe.Data.Gems, cafe.Table("vip-table").GetOccupiedSeatCount()));
    }

    [Fact]
    public void No_vip_comes_to_a_cafe_with_one_table()
    {
        using var cafe = TestCafe.Start(owning: ["table-1"]);

        cafe.Wait(310);

        Assert.Empty(cafe.All<VIPInteractable>());
    }

    [Fact]
    public void An_order_with_repeats_counts_down_refuses_what_is_not_due_and_is_paid_item_by_item()
    {
        using var cafe = TestCafe.Start(owning: ["table-2"]);
        // Two teas and one cake: the repeated product is shown as one entry with "x2", and the
        // single cake has an empty label.
        var (table, order) = (cafe.Table("vip-table"), new OrderData { RequestedProducts = [Products.Tea, Products.Cake, Products.Tea] });
        cafe.The<DineInCustomerSpawner>().SpawnVIPCustomer(
            new() { Name = "regular", IsVIP = true, VisualPrefab = Diners.Vip.VisualPrefab, PossibleOrders = [order] });
        var vip = cafe.Fill(table)[0];
        cafe.Wait(1);
        Assert.Equal(["x2", ""], vip.Node.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => vip.TryReserveItem(Products.Tea)).ToArray());

        // Two of the teas are due. The third tea and the pizza change nothing, so just the cake is
        // left and the tea gets its checkmark.
        foreach (var item in (ProductData[])[Products.Tea, Products.Tea, Products.Tea, Products.Pizza]) vip.ServeFood(item);
        Assert.Equal([Products.Cake], vip.GetUnservedItems());
        Assert.NotNull(cafe.FindWidget("Checkmark"));

        vip.Feed();
        // The meal lasts about 25 seconds, and the money is on the stack only after it.
        cafe.Wait(25.1);
        Assert.Equal(650, table.TableMoneyStack!.StoredMoney);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void The_offer_leaves_the_vip_and_its_crown_in_sight(int width, int height)
    {
        using var cafe = TestCafe.Start(owning: ["table-2"]);
        // The size is set before the VIP is met, so the panel opens on a screen of that shape,
        // once upright and once wide.
        cafe.App.ScreenSize = new(width, height);
        var vip = MeetTheVip(cafe).Node.Position;
        var card = (Widget)UIManager.Instance!.VipPanel!;

        Assert.True(card.IsActive);
        // The rises run from the feet to above the head, and none of these points may fall inside
        // the card on the screen.
        Assert.All([0.2f, 1, 1.8f, 3.5f], rise => Assert.False(card.ScreenRect.Contains(Camera.Main!.ToScreen(vip.Raised(rise))), $"{rise} m up is hidden"));
    }

    /// <summary>
    /// The seconds are an upper limit for the arrival. The half second at the spot gives the panel
    /// time to open.
    /// </summary>
    private static VIPInteractable MeetTheVip(TestCafe cafe, double seconds = 301)
    {
        var spot = cafe.The<VIPCustomerSpawner>().VipWaitPoint;
        cafe.Await(() => spot.GetInChildren<VIPInteractable>().OrNull() is not null, seconds);
        cafe.StandAt(spot).Wait(0.5);
        return cafe.The<VIPInteractable>();
    }
}
