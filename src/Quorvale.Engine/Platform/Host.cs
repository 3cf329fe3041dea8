namespace Quorvale.Engine;

/// <summary>The machine that an <see cref="App"/> runs on.</summary>
public sealed record Host
{
    public required IClock Clock { get; init; }
    public required IDataFolder Files { get; init; }
    public required TaskScheduler Workers { get; init; }
    public required ILogSink Log { get; init; }
    public required IShell Shell { get; init; }
    public required IProtectedStore Secrets { get; init; }

    /// <summary>None when the game must not use the network.</summary>
    public IDatagrams? Datagrams { get; init; }

    /// <inheritdoc cref="Datagrams"/>
    public IHttp? Http { get; init; }

    public IVibrator? Vibrator { get; init; }
    public IAppStores? Stores { get; init; }
}

/// <summary>The device's calendar clock, which its owner can set to anything.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public interface IShell
{
    string Clipboard { get; set; }

    void OpenLink(Uri link);
}

/// <summary>Credentials that are kept between runs, where other users of the device cannot read them.</summary>
public interface IProtectedStore
{
    string? Get(string key);

    /// <summary>A value of none deletes the key.</summary>
    void Set(string key, string? value);
}

/// <summary>The store apps of a phone. Failures are thrown.</summary>
public interface IAppStores
{
    /// <summary>The package that installed this app.</summary>
    string? Installer { get; }

    void View(Uri link, string package);
}

public interface IDatagrams
{
    /// <summary>Sends one datagram and waits for one. Gives none on any failure, silence included.</summary>
    Task<byte[]?> ExchangeAsync(string host, int port, byte[] request, TimeSpan timeout);
}

public interface IVibrator
{
    bool HasMotor { get; }
    bool HasPredefinedEffects { get; }
    bool HasAmplitudeControl { get; }

    void Vibrate(long milliseconds);

    void Vibrate(long milliseconds, int amplitude);

    void PlayPredefined(int effect);
}
