namespace Quorvale.Tests;

/// <summary>The dining rooms, in the words of a test.</summary>
public static class Dining
{
    public static Table Table(this TestCafe cafe, string id) => cafe.All<Table>(includeInactive: true).Single(table => table.TableId == id);

    /// <summary>No more guests come in from the street.</summary>
    public static void CloseTheDoor(this TestCafe cafe) => cafe.The<DineInCustomerSpawner>().IsEnabled = false;

    /// <summary>Waits until a table is full, and closes the door behind its guests.</summary>
    public static DineInCustomer[] Fill(this TestCafe cafe, Table table)
    {
        var door = cafe.The<DineInCustomerSpawner>();
        cafe.Await(() => table.GetOccupiedSeatCount() == table.Seats.Count, seconds: 200);
        door.IsEnabled = false;
        cafe.Await(() => table.SeatedCustomers.Count == table.Seats.Count);
        return [.. table.SeatedCustomers];
    }

    /// <summary>Gives a guest all that it has ordered, to spare a test the walk.</summary>
    public static void Feed(this DineInCustomer guest) => guest.GetUnservedItems().ForEach(guest.ServeFood);

    public static bool Shows(this DineInCustomer guest, string pose) => guest.Node.GetInChildren<Animator>()!.GetBool(pose);

    public static TestCafe StandOn(this TestCafe cafe, Node triggered) => cafe.StandAt(triggered.Get<Trigger>()!.Footprint.Box.Center.InSpace());

    /// <summary>Watches the advertisement that an offer card asks for, to its end or not.</summary>
    public static void WatchAd(this TestCafe cafe, double seconds = 5.2)
    {
        cafe.Hands.Click("تماشای آگهی");
        cafe.Wait(seconds);
        cafe.Hands.Click("CloseAd");
    }
}
