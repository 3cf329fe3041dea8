namespace Quorvale.Core;

/// <summary>What a publisher sets without rebuilding the game.</summary>
public sealed record GameSettings
{
    private static readonly AppLocal<GameSettings?> Installed = new(() => null);

    public static GameSettings Current
    {
        get => Installed.Value ?? throw new InvalidOperationException("The app has been given no settings.");
        set => Installed.Value = value;
    }

    public static string AppVersion { get; } = typeof(GameSettings).Assembly.GetName().Version!.ToString(3);

    public required SaveKeySettings SaveKey { get; init; }

    /// <summary>Each a host name, or host:port; asked in this order.</summary>
    public required IReadOnlyList<string> TimeServers { get; init; }

    public required AdvertisingSettings Advertising { get; init; }
    public required LinkSettings Links { get; init; }

    /// <summary>The backend's base address; empty when there is none.</summary>
    public required string Server { get; init; }
}

/// <summary>The same on every install, or one copy of the game could not open another's saves.</summary>
public sealed record SaveKeySettings(string Seed, string Salt, int Iterations);

public sealed record AdvertisingSettings(string AppId, string AtmId, string RewardZonePlacementId, string BannerPlacement);

public sealed record LinkSettings(string Website, string Support, string Channel, string Gallery);
