namespace Quorvale.Engine;

/// <summary>A mono sound. Its samples are made when it is first heard, so a game without a sound device never makes any.</summary>
public sealed class AudioClip(string name, float seconds, Action<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(() =>
    {
        var samples = new float[(int)(seconds * SampleRate)];
        render(samples);
        return samples;
    });

    public string Name => name;
    public int SampleCount { get; } = (int)(seconds * SampleRate);
    public ReadOnlySpan<float> Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;

    /// <summary>Makes the samples off the main thread and off the sound device's.</summary>
    internal void Prepare()
    {
        if (!IsReady) ThreadPool.QueueUserWorkItem(static samples => _ = samples.Value, _samples, preferLocal: false);
    }
}
