/*
 * Defines the two mounts that FloorRewards offers as rides, each with a still model for its icon
 * and another model to ride on.
 */
namespace Quorvale.Content;

public static class Mounts
{
    /// <summary>
    /// Sets neither speed nor duration, so it follows the defaults of MountDefinition, which the
    /// skateboard overrides.
    /// </summary>
    public static readonly MountDefinition FlyingCarpet = new()
    {
        Type = MountType.FlyingCarpet,
        DisplayName = "قالیچه‌ی پرنده",
        Icon = Icons.Of(MountModels.StillCarpet, pitch: 40),
        MountPrefab = MountModels.Carpet,
    };

    /// <summary>Slower than the carpet, and for longer.</summary>
    public static readonly MountDefinition Skateboard = new()
    {
        Type = MountType.Skateboard,
        DisplayName = "اسکیت‌برد",
        Icon = Icons.Of(MountModels.StillSkateboard),
        MountPrefab = MountModels.Skateboard,
        SpeedMultiplier = 1.5f,
        Duration = 45,
    };

    public static readonly MountDefinition[] All = [FlyingCarpet, Skateboard];
}
