namespace Quorvale.Playtest;

/// <summary>A machine without devices, on which nothing happens until it is stepped. It outlives the games that run on it.</summary>
public sealed class HeadlessMachine : IClock, ILogSink, IShell, IVibrator, IProtectedStore
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 21, 9, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Tehran", TimeSpan.FromHours(3.5), null, null);
    public MemoryFolder Files { get; } = new();
    public SteppedWorkers Workers { get; } = new();
    public IDatagrams? Datagrams { get; set; }
    public SteppedHttp Http { get; } = new();
    public IAppStores? Stores { get; set; }
    public Dictionary<string, string?> Secrets { get; } = [];
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedLinks { get; } = [];
    public List<long> Vibrations { get; } = [];
    public List<string> Warnings { get; } = [];

    /// <summary>Exceptions and error lines.</summary>
    public List<string> Errors { get; } = [];

    bool IVibrator.HasMotor => true;
    bool IVibrator.HasPredefinedEffects => false;
    bool IVibrator.HasAmplitudeControl => false;

    public Host AsHost() => new()
    {
        Clock = this,
        Files = Files,
        Workers = Workers,
        Log = this,
        Shell = this,
        Secrets = this,
        Datagrams = Datagrams,
        Http = Http,
        Vibrator = this,
        Stores = Stores,
    };

    /// <summary>Lets the calendar move on and the workers and the network finish, then runs one frame.</summary>
    public void Step(App app, float seconds)
    {
        UtcNow += TimeSpan.FromSeconds(seconds);
        app.MakeCurrent();
        Workers.RunWaiting();
        Http.Advance(seconds);
        app.Step(seconds);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level > LogLevel.Info) (level == LogLevel.Error ? Errors : Warnings).Add(message);
    }

    string? IProtectedStore.Get(string key) => Secrets.GetValueOrDefault(key);

    void IProtectedStore.Set(string key, string? value) => Secrets[key] = value;

    void IShell.OpenLink(Uri link) => OpenedLinks.Add(link);

    void IVibrator.Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    void IVibrator.Vibrate(long milliseconds, int amplitude) => Vibrations.Add(milliseconds);

    void IVibrator.PlayPredefined(int effect) => throw new NotSupportedException();
}

/// <summary>Worker "threads" that run between frames, so that their work always ends in the same frame.</summary>
public sealed class SteppedWorkers : TaskScheduler
{
    private readonly Queue<Task> _waiting = new();

    /// <summary>While set, work piles up, as behind a slow disk. Work that is waited for synchronously still runs.</summary>
    public bool AreStalled { get; set; }

    public void RunWaiting()
    {
        for (var left = _waiting.Count; left > 0 && !AreStalled; left--) TryExecuteTask(_waiting.Dequeue());
    }

    protected override void QueueTask(Task task) => _waiting.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _waiting;
}
