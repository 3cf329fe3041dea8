namespace Quorvale.Engine;

/// <summary>Seconds since the app started: game time, which <see cref="Scale"/> can stop, and real time, which it cannot.</summary>
public sealed class GameTime
{
    public const float FixedDelta = 1f / 60;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Runs a timer on real time. When it reaches its interval, starts it again and says so.</summary>
    public bool RealTick(ref float timer, float interval)
    {
        if ((timer += RealDelta) < interval) return false;
        timer = 0;
        return true;
    }

    internal void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }
}
