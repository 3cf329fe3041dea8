/*
 * Lists the rewards that can be picked up from the floor, each with its effect, its text and icon,
 * and the template that shows it in the world. Reward builds what they have in common, Ride adapts
 * it for mounts, and with sets the numbers that differ from the defaults of RewardDefinition.
 */
using static Quorvale.Core.Data.RewardCategory;

namespace Quorvale.Content;

/// <summary>What turns up on the floor.</summary>
public static class FloorRewards
{
    private static readonly Model Halo = Kit.Loose(kit => kit.Spread(Patterns.RewardHalo, (0, 0.27, 0), 2.6, 2.6, shading: Shading.Decal));

    /// <summary>
    /// The texts state durations in words, so they must change along with the numbers: two minutes
    /// for 120 seconds, three for 180. The endless tray sets no duration, and its text of one
    /// minute relies on the default.
    /// </summary>
    public static readonly RewardDefinition[] All =
    [
        Reward("cash", Money, "یک صندوق پول", RewardIcons.CashChest, RewardModels.CashChest, scale: 1.05)
            with { SpawnWeight = 20, AmountMin = 150, AmountMax = 400 },
        Reward("gems", Gems, "یک کاسه جم", RewardIcons.GemBowl, RewardModels.GemBowl, scale: 1.35)
            with { SpawnWeight = 20, AmountMin = 4, AmountMax = 10 },
        Reward("swift", PlayerBoost, "دو دقیقه سرعت بیشتر", RewardIcons.Shoe, RewardModels.WingedShoe, scale: 1.3)
            with { SpeedMultiplier = 1.4f, DurationSeconds = 120 },
        Reward("zeal", WorkerBoost, "سه دقیقه کارکنان تندتر و قوی‌تر", RewardIcons.FastStaff, RewardModels.Bolt, scale: 1.9)
            with { SpeedMultiplier = 1.5f, CapacityBonus = 2, DurationSeconds = 180 },
        Reward("endless-tray", PlayerInfiniteCapacity, "یک دقیقه ظرفیت بی‌نهایت", RewardIcons.Tower, RewardModels.LoadedTray(tiers: 3), scale: 1),
        Ride("carpet", Mounts.FlyingCarpet, MountModels.StillCarpet),
        Ride("skateboard", Mounts.Skateboard, MountModels.StillSkateboard),
    ];

    /// <summary>
    /// Speed and duration are left to the mount definition. The weight of 7 is for each ride, so
    /// the two together weigh 14 against 20 for cash.
    /// </summary>
    private static RewardDefinition Ride(string name, MountDefinition mount, Action<Kit> model) =>
        Reward(name, PlayerMount, $"سواری با {mount.DisplayName}", mount.Icon, model, scale: 0.85) with { MountDefinition = mount, SpawnWeight = 7 };

    /// <summary>The model hovers over a halo, among sparks. The halo is high enough to clear the floor as it bobs.</summary>
    private static RewardDefinition Reward(string name, RewardCategory category, string text, Sprite? icon, Action<Kit> shape, double scale)
    {
        // Made outside the template's lambda, so that the pickups of one reward share a single
        // model.
        var model = Kit.Loose(kit => kit.Put(shape, (0, 0.6, 0), Compass.South, scale));
        var pickup = new Template(name, node => node.With(new MeshRenderer(model), new MeshRenderer(Halo), Effects.Glitter()));
        return new RewardDefinition(name, category) { DisplayName = text, Icon = icon, WorldPickupPrefab = pickup };
    }
}
