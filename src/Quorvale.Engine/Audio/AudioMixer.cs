namespace Quorvale.Engine;

/// <summary>A channel of the mixer, with a level in decibels.</summary>
public sealed class MixerGroup
{
    public const float Silence = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioClip clip, MixerGroup group)
{
    public AudioClip Clip => clip;
    public MixerGroup Group => group;
    public double Position { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>Asked to stop: the voice fades out within the next block.</summary>
    public bool IsReleased { get; set; }

    /// <summary>The gain that the last block ended on. Each block ramps from it, so that no change of level clicks.</summary>
    public float? Gain { get; set; }
}

/// <summary>Sums the playing sounds. The game starts them on the main thread; the device pulls the mix from its own.</summary>
public sealed class AudioMixer
{
    private const int MaxVoices = 48;
    private const float Knee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, MixerGroup> _groups = [];

    /// <summary>Whether a device is listening.</summary>
    public bool IsAudible { get; set; }

    /// <summary>Raised with every clip that starts to play.</summary>
    public Signal<AudioClip> OnPlayed { get; } = new();

    internal bool IsPaused { get; set; }

    /// <summary>The group whose level is exposed under that name.</summary>
    public MixerGroup Group(string parameter) => _groups.TryGetValue(parameter, out var group) ? group : _groups[parameter] = new();

    /// <summary>Fills a block of mono samples.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        if (IsPaused) return;
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!Mix(_voices[i], block)) _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in block)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (0.99f - Knee) * MathF.Tanh(excess / (0.99f - Knee)), sample);
        }
    }

    internal void Play(Voice voice)
    {
        OnPlayed.Raise(voice.Clip);
        if (!IsAudible) return;
        voice.Clip.Prepare();
        lock (_lock)
        {
            if (_voices.Count < MaxVoices || voice.Loops) _voices.Add(voice);
        }
    }

    private static bool Mix(Voice voice, Span<float> block)
    {
        var isReleased = voice.IsReleased;
        if (!voice.Clip.IsReady) return !isReleased;

        var samples = voice.Clip.Samples;
        var target = isReleased ? 0 : voice.Volume * voice.Group.Gain;
        var gain = voice.Gain ?? (voice.Loops ? 0 : target);
        var (slope, position) = ((target - gain) / block.Length, voice.Position);
        for (var i = 0; i < block.Length; i++, gain += slope, position += voice.Pitch)
        {
            if (position >= samples.Length)
            {
                if (!voice.Loops) return false;
                position -= samples.Length;
            }

            var index = (int)position;
            block[i] += float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index)) * gain;
        }

        (voice.Gain, voice.Position) = (target, position);
        return !isReleased;
    }
}
