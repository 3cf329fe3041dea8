/*
 * Completes the table of a birthday room: whatever walking points, seats, food points and delivery
 * zone are unset get made, then tied together. OnCreated works in a fixed order, because the rings
 * turn towards the middle point and the seats are built from both rings. TryPutPointsOnNavMesh is
 * a separate step that shifts the points guests walk to onto walkable ground and reports whether
 * that worked for them all.
 */
namespace Quorvale.Core;

// The room's own table. Whatever of it the scene leaves out is made here, about the room's node.
public partial class BasicBirthdayRoomGameplay
{
    private const int DefaultCapacity = 4;
    private const float NavMeshReach = 2.5f;

    public Table? BirthdayTable { get; set; }
    public TableDeliveryZone? DeliveryZone { get; set; }
    public Node? SpawnPoint { get; set; }
    public Node? ExitPoint { get; set; }

    /// <summary>The middle of the table, where the cake stands and the reward comes from.</summary>
    public Node? CakeInteractionPoint { get; set; }

    public List<Node?> GuestPositions { get; init; } = [];
    public List<Node?> GuestFoodPositions { get; init; } = [];

    protected override void OnCreated()
    {
        CustomerSpawner ??= App.Scenes.Find<DineInCustomerSpawner>(includeInactive: true);
        SpawnPoint ??= Node.Add("BirthdaySpawnPoint", new Vector3(0, 0, -4));
        ExitPoint ??= Node.Add("BirthdayExitPoint", new Vector3(0, 0, -5));
        var middle = CakeInteractionPoint ??= Node.Add("CakeInteractionPoint");

        // With no configuration there are four seats. A negative capacity becomes zero, since
        // Enumerable.Range below throws on a negative count.
        var seats = Math.Max(0, Configuration?.BirthdayCapacity ?? DefaultCapacity);
        FillRing(GuestPositions, "BirthdayGuestPosition", seats, radius: 1.5f, height: 0, middle);
        FillRing(GuestFoodPositions, "BirthdayFoodPosition", seats, radius: 0.75f, height: 0.8f, middle);

        var table = BirthdayTable ??= Node.Add("BirthdayHostedTable").Attach(new Table());
        DeliveryZone ??= table.Node.Get<TableDeliveryZone>() ?? AddDeliveryZone(table.Node);

        // It stays locked, so that the cafe's own guests, its waiters and its save never hear of it.
        (table.IsUnlocked, table.TableId, table.DeliveryZone) = (false, $"{Configuration?.UnlockId}.HostedTable", DeliveryZone);
        table.GarsonStandPoint = table.FoodDropPoint = middle;
        // FillRing has left no null among the first seats entries of either list, so the indexing
        // holds. Points beyond that count get no seat.
        table.Seats = [.. Enumerable.Range(0, seats).Select(i => new Seat { SeatTransform = GuestPositions[i]!, TablePoint = GuestFoodPositions[i] })];
    }

    private static TableDeliveryZone AddDeliveryZone(Node table)
    {
        if (table.Get<Trigger>() is null) table.Attach(Trigger.Box(4, 4));
        return table.Attach(new TableDeliveryZone());
    }

    /// <summary>
    /// Keeps the points already set and makes only the null ones, each at the angle of its own
    /// index. With four seats the angles are 0, 90, 180 and 270 degrees, so a point set by hand in
    /// one slot does not shift the others.
    /// </summary>
    private void FillRing(List<Node?> points, string name, int count, float radius, float height, Node middle)
    {
        while (points.Count < count) points.Add(null);
        for (var i = 0; i < count; i++)
        {
            if (points[i] is not null) continue;
            var point = points[i] = Node.Add($"{name}_{i + 1}", Vector3.Transform(new Vector3(0, height, radius), Maths.Yaw(360f * i / count)));
            // The height difference is dropped so that a raised food point faces the middle
            // without tilting.
            point.Rotation = Maths.LookAlong((middle.Position - point.Position) with { Y = 0 });
        }
    }

    /// <summary>
    /// Goes on after a point fails, so those in reach are moved even when the result is false. A
    /// missing point counts as a failure.
    /// </summary>
    private bool TryPutPointsOnNavMesh(int guests)
    {
        var areAllInReach = true;
        foreach (var point in GuestPositions.Take(guests).Append(SpawnPoint).Append(ExitPoint))
        {
            if (point.OrNull() is { } node && App.Navigation.Sample(node.Position, NavMeshReach) is { } walkable) node.Position = walkable;
            else areAllInReach = false;
        }

        if (!areAllInReach) Log.Warning($"[BirthdayRoom] The {Room?.Tier} room on {Node.Name} has a spawn, exit or guest point outside the navigation mesh.");
        return areAllInReach;
    }
}
