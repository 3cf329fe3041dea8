namespace Quorvale.Tests;

public class JuiceTests
{
    [Fact]
    public void Each_zone_opens_one_slot_for_good_and_only_open_slots_sell()
    {
        using var cafe = TestCafe.Start(money: 2700, owning: ["table-4"]);
        Assert.Equal(-1, JuiceMachine.Instance!.GetRandomUnlockedSlotIndex());

        foreach (var zone in (string[])["juice-1", "juice-2"]) cafe.StandIn(zone).Await(() => !cafe.Zone(zone).IsRunning);
        cafe.Restart();

        var machine = JuiceMachine.Instance!;
        Assert.Equal([true, true, false], machine.SlotVisuals.Select(tank => tank.IsActiveInScene));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => machine.BuyJuice(slot, machine.Node) is not null).ToArray());
        Assert.Equal(45, machine.JuiceMoneyStack!.StoredMoney);
    }

    [Fact]
    public void The_kiosk_works_until_two_seconds_after_its_latest_sale_and_a_save_cannot_give_it_more_than_three_slots()
    {
        using var cafe = TestCafe.Start(owning: ["juice-3"], edit: data => data.UnlockedJuiceSlots = 7);
        var machine = JuiceMachine.Instance!;

        foreach (var slot in (int[])[0, 2])
        {
            machine.BuyJuice(slot, machine.Node);
            cafe.Wait(1.5);
            Assert.True(machine.MachineAnimator!.GetBool("IsProcessing"));
        }
        cafe.Wait(0.6);

        Assert.Equal((3, false), (machine.UnlockedSlots, machine.MachineAnimator!.GetBool("IsProcessing")));
    }

    [Fact]
    public void A_line_grows_back_from_its_slot_a_place_a_guest_and_closes_up_when_its_first_guest_leaves()
    {
        using var cafe = TestCafe.Start(owning: ["juice-1"]);
        cafe.Await(() => cafe.All<DineInCustomer>().Count() >= 3, seconds: 60);
        var (machine, guests) = (JuiceMachine.Instance!, cafe.All<DineInCustomer>().Take(3).ToArray());
        var head = machine.GetStandPointForSlot(0)!;
        Vector3[] Places(params DineInCustomer[] line) => [.. line.Select(guest => machine.GetQueuePosition(0, guest))];
        Vector3 Place(int k) => head.Position - head.Forward * machine.QueueSpacing * k;

        foreach (var guest in guests.Append(guests[0])) machine.JoinQueue(0, guest);
        Assert.Equal([Place(0), Place(1), Place(2)], Places(guests));

        machine.LeaveQueue(0, guests[0]);
        Assert.Equal([Place(0), Place(1)], Places(guests[1], guests[2]));
        Assert.Equal((true, false, Vector3.Zero), (machine.IsFirstInQueue(0, guests[1]), machine.IsFirstInQueue(0, guests[0]), machine.GetQueuePosition(0, guests[0])));
    }
}
