namespace Quorvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public static class Log
{
    public static void Info(string message) => App.Current.Host.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => App.Current.Host.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => App.Current.Host.Log.Write(LogLevel.Error, message);

    /// <summary>Calls into the game. What it throws is logged, and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error)
        {
            Error(error.ToString());
        }
    }
}
