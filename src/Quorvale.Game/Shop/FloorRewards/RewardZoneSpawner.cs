/*
 * Draws a few spots at start, fills them at once if asked, and starts a routine for each drawn
 * spot to tend it. Spawn builds the trigger node, its zone and its model, and enters the reward in
 * two records: this spawner's map from spot to zone, and the app-wide list of definitions on the
 * floor. Vacate takes it out of both, on collection as well as when the spawner is destroyed, so
 * the two records have to change together.
 */
namespace Quorvale.Core;

/// <summary>Puts rewards on a few of its spots, which are drawn anew for each run.</summary>
public sealed partial class RewardZoneSpawner : Component
{
    /// <summary>What lies on the floor anywhere, once for each pick-up.</summary>
    private static readonly AppLocal<List<RewardDefinition>> ActiveRewardDefinitions = new(() => []);

    /// <summary>
    /// A spot is taken while it is a key here.
    /// </summary>
    private readonly Dictionary<Node, RewardZone> _activeRewards = [];

    public required IReadOnlyList<RewardDefinition> RewardDefinitions { get; init; }

    /// <summary>More than twice the trigger's radius apart, as the popup serves one zone at a time.</summary>
    public required IReadOnlyList<Node> SpawnPoints { get; init; }

    public int MaxActiveSpawnPoints { get; init; } = 3;
    public bool SpawnOnStart { get; init; }
    public Template? FootFillPrefab { get; init; }
    public float TriggerRadius { get; init; } = 1.2f;
    public float RequiredHoldTime { get; init; } = 2;
    public float BounceHeight { get; init; } = 0.2f;
    public float BounceSpeed { get; init; } = 2;
    public float SpinDegreesPerSecond { get; init; } = 90;
    public float RewardLifetime { get; init; } = 180;

    /// <summary>Puts a reward on an empty spot.</summary>
    public void Spawn(Node spot, RewardDefinition definition)
    {
        // A corner radius of half the side makes the square a circle: 1.2 gives a side of 2.4 with
        // corners of 1.2.
        var node = new Node($"RewardZone_{definition.DisplayName}").With(new Trigger { Size = new(2 * TriggerRadius), CornerRadius = TriggerRadius });
        var zone = node.Attach(
            new RewardZone { RewardDefinition = definition, FootFillPrefab = FootFillPrefab, RequiredHoldTime = RequiredHoldTime, Lifetime = RewardLifetime });
        zone.OnCollected.Add(_ => Vacate(spot));
        // Add throws on a spot that is taken, before the shared list or the scene has changed.
        _activeRewards.Add(spot, zone);
        ActiveRewardDefinitions.Value.Add(definition);
        spot.Add(node);

        // The zone works without a model too, so a missing prefab is logged and the reward stays.
        if (definition.WorldPickupPrefab?.Instantiate(node) is { } model)
        {
            MountAnimationHelper.EnsureAnimationPlaying(model);
            model.Attach(new RewardPickupVisual { BounceHeight = BounceHeight, BounceSpeed = BounceSpeed, SpinDegreesPerSecond = SpinDegreesPerSecond });
        }
        else
        {
            GameLogger.Log($"[RewardZoneSpawner] RewardDefinition '{definition.DisplayName}' هیچ worldPickupPrefab ای نداره.");
        }

        GameLogger.Log($"[RewardZoneSpawner] Reward spawned: {definition.DisplayName} at {spot.Name}");
    }

    protected override void OnStarted()
    {
        var spots = SpawnPoints.ToArray();
        // The shuffle works on a copy, which leaves SpawnPoints in its order. With fewer spots
        // than the maximum, Take yields them all.
        App.Random.Shuffle(spots);
        foreach (var spot in spots.Take(MaxActiveSpawnPoints))
        {
            if (SpawnOnStart) SpawnAny(spot);
            StartRoutine(Tend(spot));
        }
    }

    protected override void OnDestroyed()
    {
        // Vacate removes keys, so the loop walks a copy. The list is static, and entries left in
        // it would still count as lying on the floor.
        foreach (var spot in _activeRewards.Keys.ToArray()) Vacate(spot);
    }

    private void SpawnAny(Node spot)
    {
        if (PickAvailableDefinition() is { } definition) Spawn(spot, definition);
    }

    /// <summary>If possible, one that is not on the floor already.</summary>
    private RewardDefinition? PickAvailableDefinition()
    {
        var candidates = RewardDefinitions.Where(definition => definition.IsOfUseNow).ToList();
        var fresh = candidates.FindAll(definition => !ActiveRewardDefinitions.Value.Contains(definition));
        // With three useful definitions and one of them on the floor, the draw is between the
        // other two; with all three there, it is among all three again.
        return RewardDefinitionPicker.GetRandom(fresh.Count > 0 ? fresh : candidates);
    }

    private void Vacate(Node spot)
    {
        // Only one entry goes, so the same definition on another spot stays listed. A second call
        // for the spot finds no key and changes nothing.
        if (_activeRewards.Remove(spot, out var zone)) ActiveRewardDefinitions.Value.Remove(zone.RewardDefinition);
    }
}
