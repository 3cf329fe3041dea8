/*
 * Defines what the reports are stored as. Stats is a complex type, so it has no key of its own and
 * is kept as part of its player. Purchase and RulesAcceptance are both the JSON a game sends and
 * the stored row, and their keys include the player, so one event or version is kept once for each
 * player.
 */
using System.ComponentModel.DataAnnotations.Schema;
using System.Text.Json.Serialization;

namespace Quorvale.Server;

/// <summary>What a game says of its save.</summary>
[ComplexType]
internal sealed record Stats
{
    public int Money { get; init; }
    public int Gems { get; init; }
    /// <summary>
    /// A body that leaves the list out keeps this empty array, which passes the length check.
    /// </summary>
    public string[] Items { get; init; } = [];
    public long TotalEarned { get; init; }
    public int CustomersServed { get; init; }
    public int Zones { get; init; }
    public int Upgrades { get; init; }
    public long MoneySpent { get; init; }
    public long PlayTimeSeconds { get; init; }
    public string AvatarId { get; init; } = "";
    public string FrameId { get; init; } = "";
}

[PrimaryKey(nameof(PlayerId), nameof(EventId))]
internal sealed record Purchase
{
    /// <summary>
    /// Hidden from JSON like Player below, so a body cannot choose the owner; the handler sets it
    /// on a copy.
    /// </summary>
    [JsonIgnore] public int PlayerId { get; init; }
    [JsonIgnore] public Player? Player { get; init; }
    public string EventId { get; init; } = "";
    public string ItemId { get; init; } = "";
    public string Kind { get; init; } = "";
    public int Price { get; init; }
    public string Currency { get; init; } = "";
    public long At { get; init; }
}

[PrimaryKey(nameof(PlayerId), nameof(Version))]
internal sealed record RulesAcceptance
{
    [JsonIgnore] public int PlayerId { get; init; }
    [JsonIgnore] public Player? Player { get; init; }
    public int Version { get; init; }
    public long AcceptedAt { get; init; }
    public string AppVersion { get; init; } = "";
    public string Market { get; init; } = "";
}

/// <summary>Belongs to a device, and to no account.</summary>
[Index(nameof(ReceivedAt))]
internal sealed class TelemetryBatch
{
    public long Id { get; init; }
    public required string DeviceId { get; init; }
    /// <summary>
    /// Indexed because each telemetry report deletes old batches by this time.
    /// </summary>
    public long ReceivedAt { get; init; }
    public required string Json { get; init; }
}
