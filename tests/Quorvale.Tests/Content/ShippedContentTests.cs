/*
 * Checks the shipped scene and catalogues against rules that the components rely on without
 * testing them at run time. Some tests read the scene as it loads, including its inactive objects;
 * others start a café that owns given zones and measure the navigation grid. The two theories
 * repeat their checks for each zone, so a layout that blocks a path at one stage fails under that
 * zone's name. Most failures here call for a change to content, not to code.
 */
namespace Quorvale.Tests;

/// <summary>What the components take for granted about the scene that they are in.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// One theory case for each zone id, so a newly added zone is covered without touching the
    /// tests.
    /// </summary>
    public static TheoryData<string> Stages => [.. Progression.Zones.Keys];

    [Fact]
    public void Every_zone_is_offered_by_exactly_one_other_and_none_offers_more_than_three()
    {
        using var cafe = TestCafe.On();
        var zones = cafe.All<UnlockZone>(includeInactive: true);

        // The list is its own queue: each zone appended is visited later in the same loop. The
        // bound on its size ends the walk when zones offer each other in a circle, which would
        // otherwise go on for ever.
        var reached = new List<PricedZone> { cafe.The<PricedZone>() };
        for (var i = 0; i < reached.Count && reached.Count <= Progression.Zones.Count; i++)
            reached.AddRange(((reached[i] as UnlockZone)?.NextZonesToActivate ?? []).Select(next => next!.Get<PricedZone>()).OfType<PricedZone>());

        // Both sides keep duplicates, so a zone offered twice fails just as one that is never
        // offered does.
        Assert.Equal(Progression.Zones.Keys.Order(), reached.Select(zone => zone.SaveId).Order());
        Assert.All(zones, zone => Assert.InRange(zone.NextZonesToActivate.Count, 0, 3));
        Assert.All(zones, zone => Assert.False(zone.ObjectToUnlock?.IsActive ?? false, $"What {zone.ZoneID} opens is there from the start."));
    }

    [Fact]
    public void Ids_are_unique_and_every_id_that_the_tutorial_names_exists()
    {
        using var cafe = TestCafe.On();

        Assert.Distinct(Products.Carried.Select(product => product.ProductId));
        Assert.Distinct(cafe.All<ProcessingMachine>(includeInactive: true).Select(machine => machine.MachineId));
        Assert.Distinct(cafe.All<Table>(includeInactive: true).Select(table => table.TableId));
        Assert.Distinct(cafe.All<ToiletStation>(includeInactive: true).Select(cabin => cabin.StationId));
        // Cash machines and zones have to differ from each other too, not just among themselves.
        Assert.Distinct(cafe.All<ATMMachine>(includeInactive: true).Select(atm => atm.AtmSaveID).Concat(Progression.Zones.Keys));
        // An item is known by its kind and id together, so an avatar and a frame may share an id.
        Assert.Distinct(Profiles.All.Select(item => (item.Kind, item.ItemId)));
        // A step with an empty id names no zone and passes.
        Assert.All(cafe.The<TutorialSequence>().Steps, step => Assert.True(step.ExpectedId == "" || Progression.Zones.ContainsKey(step.ExpectedId)));
        Assert.False(TutorialManager.Instance.AdvanceWorldStepOnSignals);
    }

    [Fact]
    public void Only_finished_products_reach_the_menu_and_every_pad_lists_what_can_reach_it()
    {
        using var cafe = TestCafe.On();
        var made = cafe.All<ProcessingMachine>(includeInactive: true).Select(machine => machine.OutputProduct).ToHashSet();
        // All that a player could have in hand: what machines make, what supply shelves give, and
        // trash. The bin's pad has to accept the whole of it.
        var carried = made.Concat(cafe.All<VisualSupplyShelf>(includeInactive: true).Select(shelf => shelf.ProductToGive)).Append(Products.Trash).ToHashSet();

        Assert.Equal(made, cafe.All<UnlockZone>(includeInactive: true).Select(zone => zone.ProductToEnableOnUnlock).OfType<ProductData>().ToHashSet());
        Assert.Equal(made, cafe.The<CounterInteraction>().AllowedProducts.ToHashSet());
        // The pad's own list is the superset here, so it may name more than needed but never less.
        // A machine's pad is judged by its direction: one that gives to the player must list the
        // output, any other the recipe's inputs. The first arm has to come before the second,
        // which would match both.
        Assert.All(cafe.All<TransferZone>(includeInactive: true), pad => Assert.Subset(pad.AllowedProducts.ToHashSet(), pad.Station switch
        {
            ProcessingMachine machine when pad.TransferType == TransferType.GiveToPlayer => [machine.OutputProduct],
            ProcessingMachine machine => [.. machine.CurrentRecipe.Inputs.Select(input => input.Product)],
            TrashBin => carried,
            _ => made,
        }));
    }

    /// <summary>
    /// Starts with one zone owned and looks at active objects only, so what is checked grows and
    /// shrinks with the stage. Staff spots, both ends of the customers' way and each place in their
    /// line must connect to where the player starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void At_every_stage_each_machine_has_its_shelves_and_everything_can_be_walked_to(string zone)
    {
        using var cafe = TestCafe.Start(owning: [zone]);
        var (grid, start) = (cafe.App.Navigation.Grid, cafe.Player.Node.Position.OnFloor());
        var (machines, shelves, line) = (cafe.All<ProcessingMachine>(), cafe.All<VisualSupplyShelf>(), cafe.The<CustomerSpawner>());
        var pads = cafe.All<Trigger>().ConvertAll(trigger => (trigger.Node.Path, trigger.Footprint));
        Node[] workerSpots =
        [
            .. machines.Select(machine => machine.GetOutputPoint()), .. shelves.Select(shelf => shelf.AIInteractionPoint),
            .. machines.Select(machine => machine.Node.Find(AssistantChefAI.InteractionPoint)!), cafe.The<CounterInteraction>().WorkerPoint,
        ];
        Vector3[] spots =
        [
            .. workerSpots.Select(spot => spot.Position), .. Ends(line.SpawnPoint), .. Ends(line.ExitPoint),
            .. Enumerable.Range(0, line.MaxCustomers).Select(line.SpotOf),
        ];

        // Each ingredient of an active machine needs an active shelf that gives it, or the machine
        // could never be supplied at this stage.
        Assert.Subset(shelves.Select(shelf => shelf.ProductToGive).ToHashSet(),
            machines.SelectMany(machine => machine.CurrentRecipe.Inputs).Select(input => input.Product).ToHashSet());
        Assert.All(spots, spot => Assert.True(grid.AreConnected(start, spot.OnFloor())));
        // A pad's centre may itself be blocked. It is enough that the nearest floor reachable from
        // the start lies within 0.2 of the pad's edge.
        Assert.All(pads, pad => Assert.True(pad.Footprint.DistanceTo(grid.Nearest(pad.Footprint.Box.Center, reachableFrom: start)!.Value) < 0.2f));
        // A worker standing at a spot must not touch a pad, so the gap has to be at least the
        // radius that a collider has by default.
        Assert.All(workerSpots, spot => Assert.DoesNotContain(pads, pad => pad.Footprint.DistanceTo(spot.Position.OnFloor()) < new Collider().Radius));
    }

    /// <summary>
    /// The same check from the guests' side: the start is the first end of the street that they
    /// come from, not the player's position.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void At_every_stage_guests_and_waiters_can_get_to_every_seat_cabin_and_line(string zone)
    {
        using var cafe = TestCafe.Start(owning: [zone]);
        var (grid, door, tables) = (cafe.App.Navigation.Grid, cafe.The<DineInCustomerSpawner>(), cafe.All<Table>());
        var (start, juice) = (Ends(door.SpawnPoint)[0].OnFloor(), cafe.The<JuiceMachine>());
        // The ranges run one past the limits: with a maximum of 4 waiting, spots 0 to 4 are
        // checked, which is five. Tables without a waiter's point drop out through OfType.
        Vector3[] spots =
        [
            .. Ends(door.SpawnPoint), .. Ends(door.ExitPoint!), cafe.Player.Node.Position, cafe.The<VIPCustomerSpawner>().VipWaitPoint.Position,
            .. Enumerable.Range(0, door.MaxWaitingCustomers + 1).Select(door.SpotOf),
            .. juice.CustomerStandPoints.Select(point => point.Position),
            .. tables.Select(table => table.GarsonStandPoint?.Position).OfType<Vector3>(),
            .. cafe.All<ToiletStation>().SelectMany(cabin => Enumerable.Range(0, cabin.MaxQueueSize + 1).Select(cabin.SpotOf)
                .Concat([cabin.InteractionPoint!.Position, cabin.Doorstep!.Position, cabin.WorkerInteractionPoint.Position])),
        ];

        Assert.All(spots, spot => Assert.True(grid.AreConnected(start, spot.OnFloor())));
        // Seats are part of the furniture and need not be walkable themselves, so reachable floor
        // within 1.5 of each is accepted.
        Assert.All(
            tables.SelectMany(table => table.Seats).Select(seat => seat.SeatTransform.Position.OnFloor()),
            seat => Assert.InRange(Vector2.Distance(seat, grid.Nearest(seat, reachableFrom: start)!.Value), 0, 1.5f));
        // The list of all tables must hold the VIP table exactly when more than one table is
        // active. With a single table it has to be left out.
        Assert.Equal(TableManager.Instance!.ActiveTableCount > 1, MachineManager.Instance!.GetAllTables().Contains(door.VipTable!));
    }

    /// <summary>
    /// Scans a square of 6 by 6 around the machine, one grid cell at a time, and collects the
    /// walkable spots from which a line towards the camera meets the machine.
    /// </summary>
    [Fact]
    public void Nobody_can_stand_where_the_cash_machine_would_hide_them_from_the_camera()
    {
        // Behind a thing as tall as the machine, a body is hidden up to its shoulders for this far.
        const float Shadow = 1.6f;
        using var cafe = TestCafe.Start(owning: ["atm"]);
        var (grid, machine) = (cafe.App.Navigation.Grid, cafe.The<ATMMachine>().Node.Get<Obstacle>()!.Footprint);
        // The camera's forward direction laid on the floor and reversed, so that it points from a
        // body back towards the camera.
        var towards = -Vector2.Normalize(cafe.App.Graphics.MainCamera!.Node.Forward.OnFloor());
        var hidden = new List<Vector2>();
        for (var x = -3f; x <= 3; x += NavGrid.CellSize)
        {
            for (var z = -3f; z <= 3; z += NavGrid.CellSize)
            {
                var spot = machine.Box.Center + new Vector2(x, z);
                // Seventeen samples, 0 to 16, lie 0.1 apart and cover the full 1.6. A distance of
                // zero or less means that the sample is inside the machine's footprint.
                if (grid.IsWalkable(spot) && Enumerable.Range(0, 17).Any(step => machine.DistanceTo(spot + towards * Shadow * step / 16) <= 0)) hidden.Add(spot);
            }
        }

        Assert.Empty(hidden);
    }

    /// <summary>
    /// The tissue is a tracer: it is in the stack before the first walk, and if the way from a
    /// machine to a table crosses a bin's pad, it is gone on arrival. The pairs run in one café, so
    /// each walk begins where the last one ended.
    /// </summary>
    [Fact]
    public void No_bin_swallows_what_is_carried_from_a_machine_to_a_table()
    {
        using var cafe = TestCafe.Start(owning: ["takht-4", "icecream", "table-4"]);
        cafe.CloseTheDoor();
        cafe.Carrying(Products.Tissue);

        foreach (var (product, table) in new[]
        {
            (Products.Tea, "takht-1"), (Products.Tea, "takht-2"), (Products.Pizza, "takht-2"), (Products.Pizza, "vip-table"),
            (Products.IceCream, "table-4"), (Products.IceCream, "table-5"), (Products.Cake, "takht-3"),
        })
        {
            cafe.TakeFrom(cafe.MachineFor(product)).StandAt(cafe.Table(table).Node);
            Assert.True(cafe.Stack.HasItem(Products.Tissue), $"Lost between {product} and {table}.");
        }
    }

    [Fact]
    public void Only_passers_by_are_paused_out_of_sight()
    {
        using var cafe = TestCafe.On();

        // Assert.All passes on an empty list, so this makes sure that the next line has something
        // to check.
        Assert.NotEmpty(cafe.All<OptimizeCulling>());
        Assert.All(cafe.All<OptimizeCulling>(includeInactive: true), culling => Assert.IsType<PasserBy>(culling.CustomerScript));
    }

    [Fact]
    public void The_settings_page_offers_only_free_avatars_and_frames()
    {
        using var cafe = TestCafe.On();
        var (page, catalogue) = (SettingsManager.Instance!, ProfileManager.Instance!);

        Assert.All(page.AvatarOptions, option => Assert.True(catalogue.Find(ProfileItemKind.Avatar, option.AvatarId)!.IsDefaultUnlocked));
        // An empty frame id stands for no catalogue item and is let through. Any other id that the
        // catalogue lacks fails on the null.
        Assert.All(page.FrameOptions, option => Assert.True(option.FrameId == "" || catalogue.Find(ProfileItemKind.Frame, option.FrameId)!.IsDefaultUnlocked));
    }

    /// <summary>Where guests who are sent to a point come from or go to.</summary>
    private static Vector3[] Ends(Node point) => point.Get<Offstage>() is { } street ? [.. street.Ends.Select(end => end.Position)] : [point.Position];
}
