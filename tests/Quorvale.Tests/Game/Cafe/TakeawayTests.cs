using static Quorvale.Content.Products;

namespace Quorvale.Tests;

public class TakeawayTests
{
    [Fact]
    public void The_line_fills_up_waits_for_ever_and_moves_up_one_sale_at_a_time()
    {
        using var cafe = TestCafe.Start(owning: ["tea"]);
        var (line, counter) = (cafe.The<CustomerSpawner>(), cafe.The<CounterInteraction>());
        cafe.Wait(120);
        var waiting = line.Queue.ToList();
        Assert.Equal(line.MaxCustomers, waiting.Count);
        Assert.Distinct(waiting.Select(customer => customer.Data));
        Assert.All(waiting, customer => Assert.True(Vector3.Distance(customer.Node.Position, line.SpotOf(customer.PlaceInLine)) < 0.1f));

        counter.AddItem(Tea);
        counter.AddItem(Tea);
        cafe.Wait(1.4);
        Assert.Equal((true, false, 0), (waiting[0].IsServed, waiting[1].IsServed, line.TargetMoneyStack!.StoredMoney));

        cafe.Await(() => !waiting[0].IsRunning);
        Assert.Equal((2 * Tea.BasePrice, 2), (line.TargetMoneyStack.StoredMoney, cafe.Data.TotalCustomersServed));
        Assert.Empty(waiting[0].HoldPoint!.Children);
    }

    [Fact]
    public void The_counter_names_the_first_order_that_its_stock_does_not_cover()
    {
        using var stage = new Stage();
        var counter = stage.Root.Attach(new CounterInteraction { MaxCapacity = 5 });
        foreach (var order in new[] { Cake, Tea, Coffee, Tea })
        {
            var customer = stage.Root.Add("Guest").Attach(new Customer());
            customer.Initialize(default, null, order, null, null);
            counter.SetCustomerAtCounter(customer);
        }

        counter.AddItem(Tea);
        counter.AddItem(Cake);

        Assert.True(counter.TryGetNextNeededProduct(out var next));
        Assert.Equal((Coffee, true, false), (next, counter.NeedsProduct(Tea), counter.NeedsProduct(Cake)));
    }

    [Fact]
    public void A_product_is_ordered_only_with_a_source_and_three_times_as_often_while_it_is_new()
    {
        using var cafe = TestCafe.Start(owning: ["tea"], edit: data => data.UnlockedProducts = ["gone", "tea"]);
        var menu = MenuManager.Instance!;
        menu.UnlockProduct(Cake);
        Assert.Equal([Tea], menu.GetOrderableProducts());

        menu.RegisterActiveProductSource(Cake);
        double ShareOfCake() => Enumerable.Range(0, 2000).Count(_ => MenuManager.PickWeighted(cafe.App.Random, menu.GetOrderableProducts()) == Cake) / 2000.0;
        Assert.Equal(0.75, ShareOfCake(), tolerance: 0.04);

        cafe.Wait(91);
        Assert.Equal(0.5, ShareOfCake(), tolerance: 0.04);
        Assert.Equal(["gone", "tea", "cake"], cafe.Stored().UnlockedProducts);
    }

    [Theory]
    [InlineData("0.01", false, 0.7)]
    [InlineData("NaN", false, 3.5)]
    [InlineData("99", false, 17.5)]
    [InlineData("99", true, 1.2)]
    public void The_pace_follows_the_remote_multiplier_within_bounds_and_quickens_after_a_visit(string multiplier, bool isBackFromVisit, double interval)
    {
        using var cafe = TestCafe.Start();
        cafe.App.Preferences.SetString("remote_config_cache_v1", $$"""{"values":[{"key":"spawn_interval_mult","type":"float","value":"{{multiplier}}"}]}""");
        cafe.Restart();
        if (isBackFromVisit) CafeVisitMode.BeginFastRefill(customers: 4);
        var line = cafe.The<CustomerSpawner>().Queue;

        cafe.Await(() => line.Count == 3, seconds: 60);
        var third = cafe.App.Time.Now;
        cafe.Await(() => line.Count == 4);

        Assert.Equal(interval, cafe.App.Time.Now - third, tolerance: 0.05);
    }

    [Fact]
    public void A_bag_deals_everything_once_a_round_and_nothing_twice_running()
    {
        var (bag, random) = (new ShuffledBag<string>(["a", "b", "c"]), new Random(1));

        var draws = Enumerable.Range(0, 300).Select(_ => bag.Draw(random)).ToList();

        Assert.All(draws.Chunk(3), Assert.Distinct);
        Assert.DoesNotContain(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }
}
