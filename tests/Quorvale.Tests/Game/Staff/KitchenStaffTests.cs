/*
 * Runs chefs, baristas and other carriers in a test cafe and checks what they fetch, where they
 * bring it and when they throw it away. Baristas mostly come with a hired zone, while Chef adds an
 * AssistantChefAI by hand, so that a test can choose its ingredient and machines. The tests fill
 * machines, counters or hands directly, switch off whatever would interfere, and then step the
 * game until the expected state comes.
 */
using static Quorvale.Content.Products;

namespace Quorvale.Tests;

public class KitchenStaffTests
{
    [Fact]
    public void A_chef_and_a_barista_between_them_serve_the_queue_with_nobody_helping()
    {
        using var cafe = TestCafe.Start(owning: ["chef-1", "barista-1"]);

        cafe.Await(() => cafe.Data.TotalCustomersServed >= 5, seconds: 120);
    }

    [Fact]
    public void A_chef_fills_its_hands_and_then_takes_turns_among_the_machines_that_can_use_what_it_holds()
    {
        using var cafe = TestCafe.Start(owning: ["pizza"], edit: Staffing.AtLevel(2));
        var visits = new List<ProductData>();
        ProcessingMachine[] machines = [cafe.MachineFor(Sandwich), cafe.MachineFor(Pizza)];
        // Each delivery is noted under the product its machine makes, so visits lists the machines
        // in the order they were served.
        foreach (var machine in machines) machine.OnItemAdded.Add(_ => visits.Add(machine.OutputProduct));
        var chef = Chef(cafe, Bread, machines);

        cafe.Await(() => chef.CarriedProducts.Count == 3);
        cafe.Await(() => visits.Count == 3);

        // The three breads do not all go to the first machine that has room: the chef changes
        // machine after each one.
        Assert.Equal([Pizza, Sandwich, Pizza], visits);
        Assert.All(machines, machine => Assert.Equal(0, machine.GetInputCount(Cheese)));
    }

    [Fact]
    public void Two_chefs_never_set_out_for_the_same_last_place_and_a_chef_who_stops_gives_it_up()
    {
        using var cafe = TestCafe.Start(owning: ["sandwich"]);
        var grill = cafe.MachineFor(Sandwich);
        // Three breads leave the grill a single free place, which only one of the two chefs may
        // set out to fill.
        for (var i = 0; i < 3; i++) grill.AddItem(Bread);
        var (first, second) = (Chef(cafe, Bread, grill), Chef(cafe, Bread, grill));

        cafe.Wait(0.2);
        Assert.Equal((AssistantChefAI.ChefState.MovingToSource, AssistantChefAI.ChefState.Idle), (first.CurrentState, second.CurrentState));

        // Switching the first chef off must release the place it had reserved, or the second would
        // stay idle and the grill would never reach 4.
        first.Node.IsActive = false;
        cafe.Await(() => grill.GetInputCount(Bread) == 4);
    }

    [Fact]
    public void What_no_machine_has_room_for_goes_to_a_bin_in_the_end_and_stays_in_hand_while_there_is_none()
    {
        using var cafe = TestCafe.Start(owning: ["sandwich"]);
        var (grill, bins, binned) = (cafe.MachineFor(Sandwich), cafe.All<TrashBin>(), new List<ProductData>());
        var chef = Chef(cafe, Bread, grill);
        cafe.Await(() => chef.CarriedProducts.Count == 1);
        while (grill.CanAccept(Bread)) grill.AddItem(Bread);
        // With the grill full and all bins off, the chef has nowhere left to put its bread.
        bins.ForEach(bin => bin.Node.IsActive = false);

        // The two waits look one second before and one second after the hold limit, so the warning
        // must come from the limit and not merely from the missing bin.
        cafe.Wait(chef.MaxItemHoldSeconds - 1);
        Assert.DoesNotContain(cafe.Machine.Warnings, line => line.Contains("TrashBin"));
        cafe.Wait(2);
        Assert.Contains(cafe.Machine.Warnings, line => line.Contains("TrashBin"));

        bins[0].OnItemAdded.Add(binned.Add);
        bins[0].Node.IsActive = true;
        cafe.Await(() => chef.CarriedProducts.Count == 0);
        Assert.Equal([Bread], binned);
    }

    [Fact]
    public void A_barista_fetches_what_the_queue_wants_before_what_comes_first_and_stocks_only_one_of_anything_else()
    {
        using var cafe = TestCafe.Start(owning: ["barista-1"]);
        var (barista, counter) = (cafe.The<BaristaAI>(), cafe.The<CounterInteraction>());
        // Kept off while both drinks are made and the queue is moved on, so that the barista's
        // first choice is made with everything in place.
        barista.IsEnabled = false;
        Staffing.Make(cafe, Tea, 4);
        Staffing.Make(cafe, Coffee, 4);
        cafe.Await(() =>
        {
            // The condition does work of its own on each step: it serves tea to whoever asks for
            // it, until the next product wanted is coffee. On a step with nothing wanted, or with
            // tea just served, it gives false and the wait goes on.
            if (counter.TryGetNextNeededProduct(out var wanted) && wanted == Tea) counter.AddItem(Tea);
            return wanted == Coffee;
        }, seconds: 120);

        barista.IsEnabled = true;
        cafe.Step();
        Assert.Equal(Coffee, barista.TargetProductToCollect);

        cafe.The<CustomerSpawner>().IsEnabled = false;
        cafe.Wait(50);
        // Four of each were made, but with no new guests the barista stops at two or fewer on the
        // counter, and ends standing still with empty hands.
        Assert.All([Tea, Coffee], product => Assert.InRange(counter.Items.Count(item => item == product), 0, 2));
        Assert.True(barista.Node.Get<NavAgent>()!.Velocity == default && !barista.HasProductInHands);
    }

    [Fact]
    public void A_barista_at_a_full_counter_waits_without_marching_on_the_spot_and_bins_only_the_stale_cup()
    {
        using var cafe = TestCafe.Start(owning: ["barista-1"], edit: Staffing.AtLevel(1));
        var (barista, hands, counter) = (cafe.The<BaristaAI>(), cafe.The<BaristaInventory>(), cafe.The<CounterInteraction>());
        cafe.The<CustomerSpawner>().IsEnabled = false;
        while (counter.HasEmptySlot()) counter.AddItem(Coffee);
        hands.AddItem(Tea);
        cafe.Wait(barista.MaxItemHoldSeconds - 10);
        // The walking animation follows this value, so for these 5 seconds it must not rise above
        // zero.
        Assert.False(cafe.WaitUntil(() => barista.Animator!.GetFloat("Speed") > 0, seconds: 5));

        // This cup arrives about 5 seconds before the first one's time is up. Each cup has its own
        // clock, so only the first is thrown away and one tea stays in hand.
        hands.AddItem(Tea);
        cafe.Await(() => hands.CurrentCount < 2);
        cafe.Wait(10);

        Assert.Equal([Tea], hands.Items);
    }

    [Fact]
    public void Pads_serve_a_barista_like_the_player_and_pass_over_a_waiter()
    {
        using var cafe = TestCafe.Start(owning: ["tea"]);
        // Two teas are enough for both carriers, so if the waiter gets none it is not for want of
        // stock.
        Staffing.Make(cafe, Tea, 2);
        var pad = cafe.Pad(cafe.MachineFor(Tea), TransferType.GiveToPlayer).Node;
        WorkerInventory[] carriers = [new BaristaInventory(), new GarsonInventory()];

        foreach (var carrier in carriers) cafe.App.Scenes.Root.Add("Carrier", pad.Position).With(new Collider(), carrier);
        cafe.Wait(2);

        Assert.Equal([1, 0], carriers.Select(carrier => carrier.CurrentCount));
    }

    /// <summary>A chef with default settings, for one ingredient.</summary>
    private static AssistantChefAI Chef(TestCafe cafe, ProductData ingredient, params ProcessingMachine[] machines)
    {
        // The chef gets all the supply shelves as sources, and HandledProducts narrows them to the
        // one ingredient.
        var node = new Node("Extra") { LocalPosition = Placing.Spot(9, 23) }.With(new NavAgent(), new AssistantChefAI
        {
            RawMaterialSourceObjects = [.. cafe.All<VisualSupplyShelf>().Select(shelf => shelf.Node)],
            CookingMachineObjects = [.. machines.Select(machine => machine.Node)],
            HandledProducts = [ingredient],
        });
        return cafe.App.Scenes.Root.Add(node).Get<AssistantChefAI>()!;
    }
}
