/*
 * Sends the three ordinary levels through Write, which drops them while the switch is off, as it
 * is at first. ForceLog goes round the switch.
 */
namespace Quorvale.Core;

/// <summary>Developer lines that stay silent unless a debugging build switches them on.</summary>
public static class GameLogger
{
    private static readonly AppLocal<bool> Enabled = new(() => false);

    public static bool EnableNormalLogs
    {
        get => Enabled.Value;
        set => Enabled.Value = value;
    }

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void ForceLog(object? message) => Engine.Log.Info($"[FORCE] {message}");

    private static void Write(LogLevel level, object? message)
    {
        // The message is turned into text only when logging is on, and null becomes an empty line.
        if (EnableNormalLogs) App.Current.Host.Log.Write(level, $"{message}");
    }
}
