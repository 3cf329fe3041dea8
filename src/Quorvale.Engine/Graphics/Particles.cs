namespace Quorvale.Engine;

/// <summary>
/// Small copies of a model thrown from the node, in one burst or as a stream. Where each one is follows from its number
/// and its age, so an effect costs nothing until it is drawn.
/// </summary>
public sealed class Particles : Renderer
{
    private double _startedAt = double.NegativeInfinity;
    private double _stoppedAt = double.NegativeInfinity;
    private int _seed;

    public required Model Model { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The size of a burst, or how many of a stream are in the air at once.</summary>
    public int Count { get; init; } = 12;

    public bool IsStream { get; init; }
    public bool PlaysAtStart { get; init; }

    /// <summary>The life of one particle in seconds, and so the length of a burst.</summary>
    public float Duration { get; init; } = 1;

    public Vector3 Velocity { get; init; }

    /// <summary>How far each particle's velocity may differ on each axis.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>How far from the node a particle may start on each axis.</summary>
    public Vector3 Spread { get; init; }

    public float Gravity { get; init; }
    public float Size { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public bool IsPlaying => Time.Now < _stoppedAt;

    public void Play()
    {
        if (IsStream && IsPlaying) return;
        (_startedAt, _seed) = (Time.Now, App.LookRandom.Next());
        _stoppedAt = IsStream ? double.PositiveInfinity : Time.Now + Duration;
    }

    /// <summary>Throws no more; those in the air live out their time.</summary>
    public void Stop() => _stoppedAt = Math.Min(_stoppedAt, Time.Now);

    protected internal override void OnStarted()
    {
        if (PlaysAtStart) Play();
    }

    internal override void Draw(CameraPass pass)
    {
        if (Time.Now > _stoppedAt + Duration) return;
        var interval = IsStream ? Duration / Count : 0;
        var newest = IsStream ? (int)((Math.Min(Time.Now, _stoppedAt) - _startedAt) / interval) : Count - 1;
        for (var number = Math.Max(0, newest - Count + 1); number <= newest; number++)
        {
            var age = (float)(Time.Now - _startedAt - number * (double)interval);
            if (age >= Duration) continue;

            var (life, luck) = (age / Duration, Luck(number, 0));
            var size = Size * (1 + luck.Y * 0.3f) * Math.Min(life * 6, 1) * Math.Min((1 - life) * 2.5f, 1);
            var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Maths.Euler(luck * (Spin * (age + 1))));
            placement.Translation = (Node.Position + Spread * Luck(number, 1) + (Velocity + Scatter * Luck(number, 2)) * age)
                .Raised(-Gravity * age * age / 2);
            pass.AddIfSeen(Model, placement, Colors[number % Colors.Count] * Color);
        }
    }

    /// <summary>Three numbers between -1 and 1 that are always the same for one particle of one playing.</summary>
    private Vector3 Luck(int number, int draw)
    {
        var bits = (uint)(_seed + number * 3 + draw) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA77;
        bits = (bits ^ bits >> 13) * 0xC2B2AE3D;
        bits ^= bits >> 16;
        return new Vector3(bits & 1023, bits >> 10 & 1023, bits >> 20 & 1023) / 511.5f - Vector3.One;
    }
}
