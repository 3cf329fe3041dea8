namespace Quorvale.Server;

/// <summary>The server's time, in Unix milliseconds, cut into days and periods that are all counted from one start.</summary>
internal sealed class Calendar(TimeProvider clock, DateTimeOffset start)
{
    public const long Minute = 60_000;
    public const long Day = 1440 * Minute;

    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();
    public long EndOfToday => EndOfPeriod(days: 1);

    public long EndOfPeriod(int days)
    {
        var (now, length) = (Now, days * Day);
        var elapsed = (now - start.ToUnixTimeMilliseconds()) % length;
        return now - elapsed + (elapsed < 0 ? 0 : length);
    }
}
