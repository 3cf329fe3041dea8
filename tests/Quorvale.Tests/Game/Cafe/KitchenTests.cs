using static Quorvale.Content.Products;

namespace Quorvale.Tests;

public class KitchenTests
{
    [Fact]
    public void Leaves_become_tea_and_tea_becomes_money()
    {
        using var cafe = TestCafe.Start(owning: ["tea"]);
        var (samovar, line) = (cafe.MachineFor(Tea), cafe.The<CustomerSpawner>());

        cafe.StandAt(cafe.The<VisualSupplyShelf>().Node).Wait(2);
        Assert.Equal(3, cafe.Stack.CurrentCount);

        cafe.GiveTo(samovar).Await(() => samovar.ReadyOutputCount == 3, seconds: 9);
        cafe.TakeFrom(samovar).Wait(1);
        cafe.GiveTo(cafe.The<CounterInteraction>()).Await(() => cafe.Data.TotalCustomersServed == 3);
        cafe.StandAt(line.TargetMoneyStack!.Node).Wait(1);

        Assert.Equal((3 * Tea.BasePrice, false, false), (cafe.Money, cafe.Stack.HasAnyItem(), samovar.IsProcessing));
    }

    [Fact]
    public void A_machine_waits_for_its_whole_recipe_and_stops_when_its_output_is_full()
    {
        using var cafe = TestCafe.Start(owning: ["pizza"]);
        var oven = cafe.MachineFor(Pizza);
        cafe.Carrying(Bread, Cheese, Milk).GiveTo(oven).Wait(8);
        Assert.Equal((0, Milk), (oven.ReadyOutputCount, cafe.Stack.PeekItem()));

        cafe.Carrying([.. Enumerable.Repeat(Bread, 4), .. Enumerable.Repeat(Cheese, 9)]).Wait(40);
        Assert.Equal((4, 1, 2, false), (oven.ReadyOutputCount, oven.GetInputCount(Bread), oven.GetInputCount(Cheese), oven.IsProcessing));
        Assert.Equal(7, oven.Node.Children.Count(child => child.IsActive && child.Get<PooledItem>() is not null));

        oven.TakeAnyItem();
        cafe.Step();
        Assert.True(oven.IsProcessing);
    }

    [Theory]
    [InlineData(0, 0, 4, 0, 1.5)]
    [InlineData(7, 0, 3, 1, 0.5)]
    [InlineData(-500, 0, 4, 0, 1.5)]
    [InlineData(1_000_000, 1, 1, 4, null)]
    [InlineData(1000, 99, 4, 4, null)]
    public void A_machine_catches_up_at_half_speed(int away, int readyBefore, int leaves, int ready, double? nextIn)
    {
        var machine = new HeadlessMachine();
        var record = new ProcessingMachineSaveState
        {
            MachineId = "tea",
            InputCount = 50,
            OutputCount = readyBefore,
            ProcessingElapsed = 1,
            LastSaveUnixSeconds = new DateTimeOffset(machine.UtcNow).ToUnixTimeSeconds() - away,
        };
        using var cafe = TestCafe.Launch(TestCafe.MachineWith(TestCafe.Save(owning: ["tea"], edit: data => data.ProcessingMachines.Add(record))));
        var samovar = cafe.MachineFor(Tea);

        cafe.Await(() => samovar.GetInputCount(Leaves) > 0);
        Assert.Equal((leaves, ready), (samovar.GetInputCount(Leaves), samovar.ReadyOutputCount));

        if (nextIn is not { } seconds) return;
        Assert.False(cafe.WaitUntil(() => samovar.ReadyOutputCount > ready, seconds - 0.1));
        cafe.Await(() => samovar.ReadyOutputCount > ready, seconds: 0.2);
    }

    [Fact]
    public void Stock_survives_a_restart_at_the_saved_levels_capacity_with_what_was_still_in_the_air()
    {
        using var cafe = TestCafe.Start(owning: ["sandwich"], edit: data => (data.UpgradeIDs, data.UpgradeLevels) = (["sandwich"], [2]));
        cafe.The<CounterInteraction>().AddItem(Pizza);
        cafe.GiveTo(cafe.MachineFor(Sandwich)).Carrying([.. Enumerable.Repeat(Cheese, 7)]).Await(() => !cafe.Stack.HasAnyItem());
        Assert.True(cafe.MachineFor(Sandwich).GetInputCount(Cheese) < 7);

        cafe.Restart();
        cafe.Restart();

        Assert.Equal(7, cafe.MachineFor(Sandwich).GetInputCount(Cheese));
        Assert.Equal([Pizza], cafe.The<CounterInteraction>().Items);
    }

    [Fact]
    public void The_player_may_fill_a_place_that_a_worker_has_claimed_but_nobody_one_that_is_being_flown_to()
    {
        using var cafe = TestCafe.Start(owning: ["sandwich"]);
        var grill = cafe.MachineFor(Sandwich);
        grill.AddItem(Bread);
        grill.AddItem(Bread);
        grill.ReserveSlot(Bread);

        Assert.Equal((true, false, true), (grill.TryReserveWorkerSlot(Bread), grill.TryReserveWorkerSlot(Bread), grill.CanAccept(Bread)));
        Assert.Equal([new Ingredient(Cheese, 4)], grill.GetMissingIngredients());
    }

    [Fact]
    public void Nothing_is_lost_on_its_way_to_a_counter_that_is_nearly_full_and_a_full_one_still_serves_its_head_customer()
    {
        using var cafe = TestCafe.Start(owning: ["tea"]);
        var counter = cafe.The<CounterInteraction>();
        for (var i = 1; i < counter.MaxCapacity; i++) counter.AddItem(Cake);

        cafe.Carrying(Cake, Cake, Cake).GiveTo(counter).Wait(2);
        Assert.Equal((counter.MaxCapacity, 2), (counter.Items.Count, cafe.Stack.CurrentCount));

        cafe.Carrying(Tea).Await(() => cafe.Data.TotalCustomersServed == 1);
        Assert.Equal((counter.MaxCapacity, 2), (counter.Items.Count, cafe.Stack.CurrentCount));
    }

    [Fact]
    public void An_item_that_finds_no_room_on_landing_goes_back_to_its_machine()
    {
        using var cafe = TestCafe.Start(owning: ["tea"], edit: data => data.ProcessingMachines.Add(new() { MachineId = "tea", OutputCount = 2 }));
        var samovar = cafe.MachineFor(Tea);
        var hands = cafe.App.Scenes.Root.Add("Carrier", cafe.Pad(samovar, TransferType.GiveToPlayer).Node.Position)
            .With(new Collider()).Attach(new CounterInteraction());
        cafe.Await(() => samovar.ReadyOutputCount == 1);

        hands.ReleaseSlot(Tea);
        hands.AddItem(Cake);
        cafe.Wait(1);

        Assert.Equal(2, samovar.ReadyOutputCount);
    }

    [Fact]
    public void When_one_of_two_carriers_leaves_a_pad_the_other_is_served()
    {
        using var cafe = TestCafe.Start();
        var bin = cafe.All<TrashBin>()[0];
        cafe.GiveTo(bin);
        var other = cafe.App.Scenes.Root.Add("Carrier", cafe.Player.Node.Position).With(new Collider(), new TrashBin());
        cafe.Step();

        cafe.Carrying(Leaves).Wait(1);
        Assert.True(cafe.Stack.HasAnyItem());

        other.Destroy();
        cafe.Await(() => !cafe.Stack.HasAnyItem(), seconds: 1);
    }

    [Fact]
    public void A_shelf_hands_out_what_it_shows_and_refills()
    {
        using var cafe = TestCafe.Start(owning: ["tea"]);
        var shelf = cafe.The<VisualSupplyShelf>();
        cafe.Stack.SetMaxCapacity(99);

        cafe.StandAt(shelf.Node).Wait(2);
        Assert.Equal((shelf.MaxCapacity, false), (cafe.Stack.CurrentCount, shelf.TakeItemByAI()));

        cafe.Await(() => cafe.Stack.CurrentCount > shelf.MaxCapacity, seconds: 2);
    }

    [Fact]
    public void Taking_from_the_middle_of_the_stack_closes_the_gap()
    {
        using var cafe = TestCafe.Start().Carrying(Tea, Cake, Tea);

        cafe.Stack.TakeItem(Cake);
        cafe.Step();

        Assert.Equal([0, cafe.Stack.ItemYOffset], cafe.Stack.StackTransform.Children.Select(model => model.LocalPosition.Y));
    }
}
