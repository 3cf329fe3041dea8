namespace Quorvale.Engine;

/// <summary>The ears: sounds with a range fade with their distance from here.</summary>
public sealed class AudioListener : SingleInstance<AudioListener>;

/// <summary>Plays one clip at a time, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private int _startSample;

    /// <summary>The mixer parameter that sets this source's level.</summary>
    public required string Group { get; init; }

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }
    public bool PlaysAtStart { get; set; }

    /// <summary>Full volume within the one distance, fading linearly to nothing at the other. None: heard everywhere.</summary>
    public (float Near, float Far)? Range { get; set; }

    public bool IsPlaying => _voice is not null;

    /// <summary>The play position. Set it before <see cref="Play"/> to start from there.</summary>
    public int TimeSamples
    {
        get => _voice is null ? _startSample : (int)_voice.Position;
        set => _startSample = value;
    }

    public void Play()
    {
        var start = _startSample;
        Stop();
        if (Clip is null) return;
        _voice = new Voice(Clip, App.Audio.Group(Group)) { Position = start };
        OnLateFrame();
        App.Audio.Play(_voice);
    }

    public void Stop()
    {
        _voice?.IsReleased = true;
        (_voice, _startSample) = (null, 0);
    }

    public void PlayOneShot(AudioClip clip, float volume) =>
        App.Audio.Play(new Voice(clip, App.Audio.Group(Group)) { Volume = Volume * volume, Pitch = Pitch });

    protected internal override void OnStarted()
    {
        if (PlaysAtStart) Play();
    }

    protected internal override void OnLateFrame()
    {
        if (_voice is not null) (_voice.Volume, _voice.Pitch, _voice.Loops) = (Volume * Falloff(), Pitch, Loops);
    }

    protected override void OnDisabled() => Stop();

    private float Falloff()
    {
        if (Range is not var (near, far) || AudioListener.Instance is not { } listener) return 1;
        return Maths.Clamp01((far - Vector3.Distance(Node.Position, listener.Node.Position)) / (far - near));
    }
}
