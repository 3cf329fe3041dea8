namespace Quorvale.Core;

public enum TimeSource
{
    Unknown = 0,
    FirstRun = 1,
    OfflineEstimated = 2,
    OnlineSynced = 3,
}

/// <summary>
/// The clock that saved cooldowns are measured against: the device's, corrected by what a time server last said. When
/// the device's has been set back to before that, time stands still until a server answers. All times are UTC.
/// </summary>
public sealed class TimeManager : SingleInstance<TimeManager>
{
    private const long LocalTimeMark = long.MinValue;
    private const long TicksMask = (1L << 62) - 1;

    private long _timeOffset;
    private DateTime _lastSyncedRealTime;
    private Routine? _syncRoutine;

    public static new TimeManager Instance => FindOrCreate(static () => new TimeManager());

    /// <summary>Asked in order: the international services first, then the national one.</summary>
    public IReadOnlyList<string> NtpServers { get; init; } = GameSettings.Current.TimeServers;

    public float LayerTimeoutSeconds { get; init; } = 2.5f;
    public float CoroutineSafetyBuffer { get; init; } = 1;

    public Signal<TimeSource> OnTimeResolved { get; } = new();
    public Signal OnCheatDetected { get; } = new();

    public TimeSource Source { get; private set; }
    public bool IsCheatDetected { get; private set; }
    public bool IsOnlineSynced => Source == TimeSource.OnlineSynced;
    public bool HasValidOffset => Source >= TimeSource.OfflineEstimated;

    public DateTime EstimatedRealTime => Shifted(DeviceNow.Ticks, _timeOffset);
    public DateTime Now => IsCheatDetected ? _lastSyncedRealTime : EstimatedRealTime;
    public long NowUnixSeconds => new DateTimeOffset(Now).ToUnixTimeSeconds();

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Ahead of everything that restores a cooldown from the save, so that the offset is known by then.</summary>
    protected override int ExecutionOrder => -90;

    private DateTime DeviceNow => App.Host.Clock.UtcNow;

    public bool IsAfter(DateTime futureRealTime) => !IsCheatDetected && EstimatedRealTime >= futureRealTime;

    public TimeSpan Until(DateTime futureRealTime) => IsCheatDetected ? TimeSpan.Zero : futureRealTime - EstimatedRealTime;

    public void ResyncNow()
    {
        _syncRoutine?.Stop();
        _syncRoutine = StartRoutine(Sync());
    }

    protected override void OnStarted()
    {
        if (SaveManager.Instance is null) Begin(null);
        else this.WhenSaveLoaded(Begin);
    }

    /// <summary>A save can hold any numbers at all, so the sum is kept within the calendar.</summary>
    private static DateTime Shifted(long ticks, long offset) =>
        new((long)Int128.Clamp((Int128)ticks + offset, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);

    private void Begin(GameData? data)
    {
        Source = data is { LastSyncDeviceBinary: not 0 } ? TimeSource.OfflineEstimated : TimeSource.FirstRun;
        if (data is not null && HasValidOffset)
        {
            var lastSyncDeviceTicks = data.LastSyncDeviceBinary & TicksMask;
            _timeOffset = data.TimeOffsetTicks;
            _lastSyncedRealTime = Shifted(lastSyncDeviceTicks, _timeOffset);
            IsCheatDetected = DeviceNow.Ticks < lastSyncDeviceTicks;
            if (IsCheatDetected) OnCheatDetected.Raise();
        }

        OnTimeResolved.Raise(Source);
        ResyncNow();
    }

    private IEnumerable<Wait> Sync()
    {
        if (App.Host.Datagrams is not { } network) yield break;
        foreach (var server in NtpServers)
        {
            var query = Ntp.QueryAsync(network, server, TimeSpan.FromSeconds(LayerTimeoutSeconds));
            var giveUpAt = Time.RealNow + LayerTimeoutSeconds + CoroutineSafetyBuffer;
            while (!query.IsCompleted && Time.RealNow < giveUpAt) yield return Wait.NextFrame;
            if (!query.IsCompletedSuccessfully || query.Result is not { } networkTime) continue;
            ApplySync(networkTime);
            yield break;
        }
    }

    private void ApplySync(DateTime networkTime)
    {
        var deviceTicks = DeviceNow.Ticks;
        (_timeOffset, _lastSyncedRealTime) = (networkTime.Ticks - deviceTicks, networkTime);
        (IsCheatDetected, Source) = (false, TimeSource.OnlineSynced);
        if (SaveManager.Own is { } data)
        {
            (data.TimeOffsetTicks, data.LastSyncDeviceBinary) = (_timeOffset, LocalTimeMark | deviceTicks);
            SaveManager.RequestSave();
        }

        OnTimeResolved.Raise(Source);
    }
}
