/*
 * Places the rewards that turn up on the floor. Build adds a numbered node for each fixed spot and
 * gives these nodes, the reward definitions and the ring template to one RewardZoneSpawner.
 */
using static Quorvale.Content.Placing;
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>Where rewards turn up: on floor that is open from the first minute, and clear of every pad.</summary>
public static class RewardSpots
{
    /// <summary>
    /// Five spots lie in the kitchen, two in the takeaway and one on the pavement. Check a new one
    /// against Rooms, the pads and the furniture.
    /// </summary>
    private static readonly Vector3[] Spots =
    [
        Spot(-15, 24.6), Spot(-15.6, 15.8), Spot(-2.75, 24.2), Spot(8.25, 24.2), Spot(11.2, 14.5), Spot(-2.4, 7.6), Spot(-2.4, 3.2), Spot(5.6, -2.6),
    ];

    /// <summary>
    /// The faded ring is the track; the green one over it starts empty and fills radially.
    /// </summary>
    private static readonly Template FootFill = new("FootFill", node => node.Add(Signs.OnFloor("Ring", new(2.5f))).Holding(
        Picture(Icons.Ring, 250, Ink.Faded(0.5f)),
        new Widget("Fill").Filling().With(new Image(Icons.Ring) { Fill = Fill.Radial, FillAmount = 0, Color = Hex(0x38D848) })));

    public static void Build(CafeScene cafe)
    {
        var root = cafe.Root.Add("FloorRewards");
        root.Attach(new RewardZoneSpawner
        {
            RewardDefinitions = FloorRewards.All,
            SpawnPoints = [.. Spots.Select((spot, i) => root.Add($"Spot{i + 1}", spot))],
            FootFillPrefab = FootFill,
        });
    }
}
