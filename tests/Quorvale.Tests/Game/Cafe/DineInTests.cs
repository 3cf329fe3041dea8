namespace Quorvale.Tests;

public class DineInTests
{
    [Fact]
    public void Guests_sit_order_eat_together_pay_and_leave_a_table_that_takes_nobody_until_it_is_cleared()
    {
        using var cafe = TestCafe.Start(money: 40, owning: ["tea"]);
        var (table, door) = (cafe.Table("table-1"), cafe.The<DineInCustomerSpawner>());
        cafe.Wait(20);
        Assert.Empty(cafe.All<DineInCustomer>());

        cafe.StandIn("table-1").Await(() => door.WaitingQueue.Count == door.MaxWaitingCustomers, seconds: 90);
        var guests = cafe.Fill(table);
        Assert.All(guests, guest => Assert.Equal((guest.AssignedSeat!.SeatTransform.Position, true), (guest.Node.Position, guest.OrderBubble!.IsActive)));

        cafe.StandAt(table.GarsonStandPoint!).Carrying(Products.Tea, Products.Leaves).Wait(10);
        Assert.Equal((false, true, false), (guests[0].HasFood, guests[1].HasFood, table.IsEatingPhase));

        cafe.Carrying(Products.Tea).Await(() => table.IsEatingPhase, seconds: 1);
        cafe.Carrying(Products.Leaves, Products.Leaves).Wait(7.1);
        Assert.Equal((20, 2, 1), (table.TableMoneyStack!.StoredMoney + cafe.Money, cafe.Data.TotalCustomersServed, table.DeliveryZone!.TrashCount));
        cafe.Await(() => guests.All(guest => !guest.Node.IsActive));
        Assert.Equal((0, 5), (table.GetOccupiedSeatCount(), door.WaitingQueue.Count));

        var next = door.WaitingQueue.Take(2).ToArray();
        cafe.Stack.TakeAnyItem();
        cafe.Await(() => cafe.Stack.HasItem(Products.Trash), seconds: 1);
        Assert.Equal(table.Seats, next.Select(guest => guest.AssignedSeat));
        cafe.StandOn(table.TableMoneyStack.Node).Await(() => cafe.Money == 20);
    }

    [Fact]
    public void A_guest_who_is_still_walking_to_the_table_keeps_it_from_eating()
    {
        using var cafe = TestCafe.Start(owning: ["table-1"]);
        var table = cafe.Table("table-1");
        cafe.Await(() => table.GetOccupiedSeatCount() == 2 && table.SeatedCustomers.Count == 1);

        table.SeatedCustomers[0].Feed();
        Assert.False(table.IsEatingPhase);

        cafe.Fill(table)[1].Feed();
        Assert.True(table.IsEatingPhase);
    }

    [Fact]
    public void Every_save_records_who_sits_where_and_what_they_ordered_but_a_restart_seats_nobody()
    {
        using var cafe = TestCafe.Start(owning: ["table-1"]);
        var table = cafe.Table("table-1");
        var guests = cafe.Fill(table);
        guests[1].Feed();

        SaveManager.Instance!.SaveGame();
        cafe.Wait(0.5);
        Assert.Equal(
            guests.Select(guest => ("table-1", table.GetSeatIndex(guest.AssignedSeat), guest.Data!.Name, guest.DesiredProduct!.ProductId, guest == guests[1])),
            cafe.Stored().DineInSeatedCustomers.Select(record => (record.TableId, record.SeatIndex, record.CustomerAssetName, record.ProductId, record.HasFood)));

        cafe.Restart();
        Assert.Equal((0, 0), (cafe.Data.DineInSeatedCustomers.Count, cafe.Table("table-1").SeatedCustomers.Count));
    }

    [Fact]
    public void When_one_of_two_carriers_leaves_a_table_the_other_is_still_served_but_gets_no_trash()
    {
        using var cafe = TestCafe.Start(owning: ["table-1"]);
        var table = cafe.Table("table-1");
        var guests = cafe.Fill(table);
        var helper = cafe.App.Scenes.Root.Add("Helper", table.GarsonStandPoint!.Position).With(new Collider());
        var tray = helper.Attach(new PlayerInventory { StackTransform = helper });
        cafe.StandAt(table.GarsonStandPoint).StandAt(Placing.Spot(7, 15));

        tray.AddItem(Products.Tea);
        tray.AddItem(Products.Tea);
        cafe.Wait(9);

        Assert.Equal((2, true, false), (cafe.Data.TotalCustomersServed, table.DeliveryZone!.IsDirty, tray.HasAnyItem()));
        Assert.All(guests, guest => Assert.Null(guest.AssignedSeat));
    }

    [Fact]
    public void A_hosted_guest_takes_course_after_course_pays_nothing_and_gives_back_what_it_leaves_in_the_air()
    {
        using var cafe = TestCafe.Start(owning: ["table-1"]);
        var (table, door, events) = (cafe.Table("table-1"), cafe.The<DineInCustomerSpawner>(), new List<string>());
        cafe.CloseTheDoor();
        Assert.False(Host(seat: null, out _));
        Assert.True(Host(table.Seats[0], out var guest));
        guest!.HostedCourseServed.Add(_ => events.Add("served"));
        guest.HostedGuestLeft.Add(_ => events.Add("left"));

        cafe.StandAt(table.GarsonStandPoint!).Carrying(Products.Cake, Products.Tea).Await(() => guest.HasFood);
        Assert.True(guest.PrepareHostedCourse(Products.Tea) && !guest.HasFood);
        cafe.Await(() => guest.HasFood);
        Assert.False(guest.SetHostedDancing(true, "Speed"));
        Assert.True(guest.SetHostedDancing(true, "IsDancing") && !guest.Shows("IsSitting"));
        cafe.Wait(10);

        guest.PrepareHostedCourse(Products.Pizza);
        cafe.Carrying(Products.Pizza).Await(() => !cafe.Stack.HasAnyItem());
        guest.ForceCleanupHostedActivityGuest();
        guest.ForceCleanupHostedActivityGuest();
        cafe.Wait(1);

        Assert.Equal(["served", "served", "left"], events);
        Assert.Equal((0, 0, 0), (table.GetOccupiedSeatCount(), table.TableMoneyStack!.StoredMoney, cafe.Data.TotalCustomersServed));
        Assert.Equal(Products.Pizza, cafe.Stack.PeekItem());
        Assert.False(guest.Shows("IsDancing") || guest.PrepareHostedCourse(Products.Tea));

        bool Host(Seat? seat, out DineInCustomer? hosted) =>
            door.TrySpawnHostedCustomer(Diners.Customers[0], Products.Cake, table, seat, door.ExitPoint, door.SpawnPoint.Position, out hosted);
    }

    [Fact]
    public void Dirty_tables_a_dirty_cabin_and_a_resting_atm_come_back_after_a_restart()
    {
        using var cafe = TestCafe.Start(money: 1000, gems: 3, owning: ["toilet-1", "table-3"]);
        cafe.CloseTheDoor();
        cafe.StandIn("atm").Await(() => cafe.All<ATMMachine>().Count == 1);
        cafe.StandAt(Placing.Spot(2, 1)).StandOn(cafe.The<ATMMachine>().Node).Wait(2.5);
        cafe.Hands.Click("Price");
        cafe.The<ToiletStation>().SetDirty();
        cafe.The<ToiletStation>().MoneyStackPoint!.AddMoneyAmount(35, default, MoneyStack.NoCap);
        cafe.Table("table-2").DeliveryZone!.RestoreDirtyState(3, cafe.Table("table-2").FoodDropPoint);

        cafe.Restart(secondsAway: 100);

        Assert.Equal([0, 3, 0], TableManager.Instance!.ActiveTables.Select(table => table.DeliveryZone!.TrashCount));
        Assert.Equal((ToiletStation.ToiletState.Dirty, 35), (cafe.The<ToiletStation>().CurrentState, cafe.The<ToiletStation>().StoredMoney));
        Assert.InRange(cafe.The<ATMMachine>().RestLeft, 16, 20);
    }

    [Fact]
    public void A_table_that_is_opened_after_its_first_frame_restores_and_saves_its_dirt()
    {
        using var cafe = TestCafe.Start(edit: data => data.Tables.Add(new() { TableId = "late", IsDirty = true, TrashCount = 2 }));
        var node = cafe.App.Scenes.Root.Add("late");
        var table = node.Attach(new Table { DeliveryZone = node.Attach(new TableDeliveryZone { TrashData = Products.Trash }) });
        cafe.Wait(1);

        table.UnlockTable();
        table.DeliveryZone!.CleanOneTrash();
        cafe.Restart();

        Assert.Equal(1, cafe.Data.Tables.Single().TrashCount);
    }

    [Fact]
    public void Guests_come_from_and_go_to_an_end_of_the_street_that_the_camera_does_not_show()
    {
        using var cafe = TestCafe.Start(owning: ["takht-1", "toilet-1"]);
        var (was, arrived, left, seen) = (new Dictionary<Node, Vector3>(), 0, 0, new List<string>());
        cafe.AfterFrame += () =>
        {
            // The VIP takes the place of the one who has waited at the lounge's door.
            var now = cafe.All<DineInCustomer>().Where(guest => !guest.IsVIP).Select(guest => guest.Node)
                .Concat(cafe.All<Customer>().Select(guest => guest.Node)).ToDictionary(node => node, node => node.Position);
            var eye = cafe.App.Graphics.MainCamera!.Node;

            // A tall window and a wide one, each the widest of its kind.
            View[] views = [new(eye.Position, eye.Rotation, new(6.4f, 6.4f * 16 / 9), 160), new(eye.Position, eye.Rotation, new(7.36f * 16 / 9, 7.36f), 160)];
            foreach (var (node, at) in now.Where(guest => !was.ContainsKey(guest.Key)).Concat(was.Where(guest => !now.ContainsKey(guest.Key))))
            {
                (arrived, left) = now.ContainsKey(node) ? (arrived + 1, left) : (arrived, left + 1);
                if (views.Any(view => view.Sees(new Bounds(at + Vector3.UnitY, new(0.5f, 1, 0.5f))))) seen.Add($"{node.Name} at {at}");
            }

            was = now;
        };

        new Bot(cafe).PlayFor(seconds: 300);

        Assert.True(arrived > 30 && left > 20, $"{arrived} came and {left} left");
        Assert.Empty(seen);
    }

    [Fact]
    public void In_a_long_day_nobody_is_stuck_no_seat_is_held_by_nobody_and_no_body_keeps_anything()
    {
        using var cafe = TestCafe.Start(owning: ["takht-2", "toilet-2", "juice-2"], edit: data => data.UnlockedJuiceSlots = 2);
        var (tables, walkingSince) = (TableManager.Instance!.ActiveTables, new Dictionary<DineInCustomer, double>());
        var (cupsSeen, toiletsSeen) = (0, 0);
        cafe.AfterFrame += () =>
        {
            if (cafe.App.Time.Frame % 60 == 0) Inspect();
        };

        new Bot(cafe).PlayFor(seconds: 900);

        Assert.True(cafe.Data.TotalCustomersServed > 40 && cupsSeen > 0 && toiletsSeen > 0);

        cafe.AfterFrame = null;
        LoadingManager.Instance!.LoadScene(cafe.App.Scenes.Root.Name);
        cafe.FinishLoading();
        Assert.Equal((0, 8), (cafe.All<DineInCustomer>().Count, TableManager.Instance!.ActiveTableCount));

        void Inspect()
        {
            var (bodies, now) = (cafe.All<DineInCustomer>(includeInactive: true), cafe.App.Time.Now);
            var taken = tables.SelectMany(table => table.Seats).Where(seat => seat.IsOccupied).ToHashSet();
            Assert.Equal(taken, bodies.Select(body => body.AssignedSeat).OfType<Seat>().ToHashSet());
            foreach (var body in bodies)
            {
                if (body.Agent is not { IsRunning: true, RemainingDistance: > 0.5f }) walkingSince.Remove(body);
                else if (!walkingSince.TryAdd(body, now)) Assert.InRange(now - walkingSince[body], 0, 60);
                cupsSeen += body.HandTransform!.Children.Count;
                toiletsSeen += body.Shows("IsUsingToilet") ? 1 : 0;
                if (body.Node.IsActive) continue;
                Assert.True(body is { Data: null, DesiredProduct: null, HasFood: false, HandTransform.Children: [] });
                Assert.True(body is { OrderBubble.IsActive: false, NoSeatIcon.IsActive: false });
                Assert.DoesNotContain(["IsSitting", "IsEating", "IsHolding", "IsUsingToilet"], body.Shows);
                Assert.True(body.Agent?.AvoidsOthers ?? true);
            }
        }
    }
}
