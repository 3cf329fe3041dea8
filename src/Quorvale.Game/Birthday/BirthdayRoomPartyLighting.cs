namespace Quorvale.Core;

/// <summary>Takes lights smoothly through a palette while they pulse, each a little ahead of the one before it.</summary>
public sealed class BirthdayRoomPartyLighting : Component
{
    private double _clock;

    public IReadOnlyList<Light?> Lights { get; init; } = [];
    public IReadOnlyList<Color> Palette { get; init; } = [new(1, 0.25f, 0.55f), new(0.25f, 0.55f, 1), new(1, 0.85f, 0.2f), new(0.55f, 0.25f, 1)];

    /// <summary>The time from one colour of the palette to the next.</summary>
    public float ColorCycleSeconds { get; init; } = 2.5f;

    public float MinIntensity { get; init; } = 0.6f;
    public float MaxIntensity { get; init; } = 1.6f;

    /// <summary>The time from dimmest to brightest.</summary>
    public float PulseSeconds { get; init; } = 1.1f;

    /// <summary>As a fraction of <see cref="ColorCycleSeconds"/>.</summary>
    public float PhaseOffsetPerLight { get; init; } = 0.18f;

    protected override void OnEnabled() => _clock = 0;

    protected override void OnFrame()
    {
        if (Lights.Count == 0 || Palette.Count == 0) return;
        _clock += Time.Delta;
        for (var i = 0; i < Lights.Count; i++)
        {
            if (Lights[i] is not { } light) continue;
            var time = _clock + PhaseOffsetPerLight * i * ColorCycleSeconds;
            var place = Maths.Repeat(time / ColorCycleSeconds, Palette.Count);
            light.Color = Palette[(int)place % Palette.Count].Mix(Palette[((int)place + 1) % Palette.Count], place % 1);
            light.Intensity = float.Lerp(MinIntensity, MaxIntensity, Maths.PingPong(time, PulseSeconds) / PulseSeconds);
        }
    }
}
