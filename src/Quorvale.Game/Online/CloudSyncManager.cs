namespace Quorvale.Core;

/// <summary>The game's dealings with the player's account.</summary>
public sealed class CloudSyncManager : SingleInstance<CloudSyncManager>
{
    private static readonly AppLocal<Func<int, int, bool>?> Applier = new(() => null);

    /// <summary>Credits an inbox reward of gems and money, and tells whether it could. The wallet puts itself here.</summary>
    public static Func<int, int, bool>? RewardApplier
    {
        get => Applier.Value;
        set => Applier.Value = value;
    }

    protected override bool SurvivesSceneLoads => true;
}
