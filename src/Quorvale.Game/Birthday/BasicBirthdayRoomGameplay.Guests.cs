/*
 * Fills a party's seats through the customer spawner and tracks the guests in _activeGuests.
 * Invite adds them, the party's steps poll AllGuestsSeated and AllGuestsServed, and
 * HandleGuestLeft takes a guest off again when its HostedGuestLeft signal is raised. ForgetGuests
 * lets go of those who remain. An empty list thus means that nobody came or that the party has
 * gone.
 */
namespace Quorvale.Core;

// The guests: dine-in customers that the room borrows for the length of a party.
public partial class BasicBirthdayRoomGameplay
{
    private const float SpawnSpacing = 0.4f;

    private readonly List<DineInCustomer> _activeGuests = [];

    /// <summary>When not set, the first one of the scene.</summary>
    public DineInCustomerSpawner? CustomerSpawner { get; set; }

    public int ActiveGuestCount => _activeGuests.Count;

    private static bool HasBody(CustomerData? type) => type?.VisualPrefab is not null;

    private IEnumerable<Wait> Invite(BirthdayRoomConfiguration party, int count)
    {
        // Ends early when the table has no empty seat, so fewer than count guests may come.
        for (var i = 0; i < count && BirthdayTable!.TryGetEmptySeat(out var seat); i++)
        {
            var type = Pick(party.BirthdayCustomerPool, i, HasBody);
            var order = party.Features.HasCake ? party.BirthdayCakeProduct : PickFood(party, i);
            // Spreads the group to both sides of the spawn point: four guests stand at -0.6, -0.2,
            // 0.2 and 0.6 along its right.
            var position = SpawnPoint!.Position + SpawnPoint.Right * (i - (count - 1) / 2f) * SpawnSpacing;
            if (CustomerSpawner!.TrySpawnHostedCustomer(type, order, BirthdayTable, seat, ExitPoint!, position, out var guest) && _activeGuests.AddOnce(guest))
                guest.HostedGuestLeft.Add(HandleGuestLeft);
            foreach (var wait in Pause(party.GroupSpawnInterval)) yield return wait;
        }
    }

    /// <summary>
    /// Stops at the first guest who cannot take the order, though those before already have theirs.
    /// </summary>
    private bool TryOrderFood(BirthdayRoomConfiguration party) =>
        _activeGuests.Index().All(guest => !guest.Item.IsDestroyed && guest.Item.PrepareHostedCourse(PickFood(party, guest.Index)));

    private ProductData? PickFood(BirthdayRoomConfiguration party, int guest) => Pick(party.BirthdayFoodProducts, guest, static food => food is not null);

    /// <summary>The first usable entry, going round from a random one.</summary>
    private T? Pick<T>(IReadOnlyList<T?> entries, int guest, Func<T?, bool> isUsable) where T : class
    {
        // With three entries, guest 1 and a draw of 2, the search starts at 3 and tries entries 0,
        // 1 and 2. Each call draws anew, so two guests may get the same entry.
        var first = guest + App.Random.Next(entries.Count);
        return Enumerable.Range(first, entries.Count).Select(i => entries[i % entries.Count]).FirstOrDefault(isUsable);
    }

    /// <summary>
    /// A destroyed guest still on the list keeps this false.
    /// </summary>
    private bool AllGuestsSeated() => AllGuests(static guest => !guest.IsDestroyed && guest.HasArrivedAtSeat);

    private bool AllGuestsServed() => AllGuests(static guest => !guest.IsDestroyed && guest.HasFood);

    /// <summary>Never so for a party that everyone has left.</summary>
    private bool AllGuests(Predicate<DineInCustomer> test) => _activeGuests.Count > 0 && _activeGuests.TrueForAll(test);

    private void SetDancing(bool isDancing) =>
        ForEachGuest(guest => guest.SetHostedDancing(isDancing, Configuration?.DanceAnimatorBool ?? BirthdayRoomConfiguration.DefaultDanceAnimatorBool));

    /// <summary>Over a copy of the list, as a guest may drop off it meanwhile.</summary>
    private void ForEachGuest(Action<DineInCustomer> action) => _activeGuests.FindAll(static guest => !guest.IsDestroyed).ForEach(action);

    private void HandleGuestLeft(DineInCustomer guest)
    {
        guest.HostedGuestLeft.Remove(HandleGuestLeft);
        if (guest.AssignedSeat is { } seat) BirthdayTable!.VacateSeat(seat, guest);
        DeliveryZone!.UnregisterCustomer(guest);
        // The shrinking list is what ends the party's wait for the exit.
        _activeGuests.Remove(guest);
    }

    private void ForgetGuests()
    {
        // Unhooked before clearing, or a guest who leaves later would still call HandleGuestLeft.
        foreach (var guest in _activeGuests) guest.HostedGuestLeft.Remove(HandleGuestLeft);
        _activeGuests.Clear();
    }
}
