/*
 * Plays one-shot effects through a single shared source and switches music and effects on or off
 * through two mixer groups. OnClaimed indexes the sound library by type, and OnStarted connects
 * the toggles to the groups. Temporary music borrows the music source: its whole state is saved
 * first, and put back when the caller returns the handle.
 */
namespace Quorvale.Core;

public enum SoundType
{
    ItemPickup = 0,
    MoneyCollect = 1,
    ZoneUnlock = 2,
    ZoneUpgrade = 3,
    TrashDrop = 4,
    CustomerNormal = 5,
    CustomerVIP = 6,
    ButtonClick = 7,
    PayMoney = 8,
    ItemDrop = 9,
    WorkerZoneUnlock = 10,
    RewardItemPop = 11,
    RewardItemReceived = 12,
    CharacterSpin = 13,
}

public sealed record SoundEntry(
    SoundType SoundType, AudioClip? Clip, float Volume = 1, bool RandomizePitch = false, float MinPitch = 0.9f, float MaxPitch = 1.1f);

/// <summary>Plays every sound effect, and owns the music.</summary>
public sealed class AudioManager : SingleInstance<AudioManager>
{
    public const string MusicVolume = "MusicVolume";
    public const string SFXVolume = "SFXVolume";

    private const int TemporaryMusicHandle = 1;

    private readonly Dictionary<SoundType, SoundEntry> _soundDictionary = [];
    /// <summary>
    /// Not null exactly while temporary music holds the source, which is how a second request is
    /// refused.
    /// </summary>
    private MusicState? _previousMusic;

    public Toggle? MusicToggle { get; init; }
    public Toggle? SfxToggle { get; init; }
    public AudioSource? SfxSource { get; init; }
    public IReadOnlyList<SoundEntry> SoundLibrary { get; init; } = [];

    /// <summary>When not set, the first looping source on the manager's own node.</summary>
    public AudioSource? MusicSource
    {
        get => field ?? Node.Components.OfType<AudioSource>().FirstOrDefault(source => source.Loops && source != SfxSource);
        init;
    }

    public void PlaySound(SoundType type)
    {
        if (SfxSource is null) return;
        if (_soundDictionary.TryGetValue(type, out var entry)) Play(entry);
        else Log.Warning($"صدا با نوع {type} در Sound Library یافت نشد!");
    }

    /// <summary>
    /// The default type is ItemPickup, but Play doesn't read the type, so it has no effect here.
    /// </summary>
    public void PlayClip(AudioClip? clip, float volume, bool randomizePitch) => Play(new SoundEntry(default, clip, volume, randomizePitch));

    /// <summary>Replaces the music until the handle is given back. 0 when refused: only one can play at a time.</summary>
    public int PlayTemporaryMusic(AudioClip? clip, float volume)
    {
        if (clip is null || MusicSource is not { } source || _previousMusic is not null) return 0;
        // Saved before the source is touched, with the sample position, so the old music resumes
        // where it stopped.
        _previousMusic = new MusicState(source.Clip, source.TimeSamples, source.Volume, source.Pitch, source.Loops, source.IsPlaying);
        new MusicState(clip, 0, Maths.Clamp01(volume), Pitch: 1, Loops: true, IsPlaying: true).ApplyTo(source);
        return TemporaryMusicHandle;
    }

    public void RestoreTemporaryMusic(int handle)
    {
        // A refused caller holds 0 and is ignored here, so it can't end another's music. Giving
        // back the real handle twice does nothing the second time, as the saved state is gone.
        if (handle != TemporaryMusicHandle || MusicSource is not { } source) return;
        _previousMusic?.ApplyTo(source);
        _previousMusic = null;
    }

    /// <summary>
    /// Works on the mixer group, not the source's volume, so swapping in temporary music doesn't
    /// undo the player's choice.
    /// </summary>
    public void SetMusicVolume(bool isMusicOn) => App.Audio.Group(MusicVolume).Decibels = isMusicOn ? 0 : MixerGroup.Silence;

    public void SetSFXVolume(bool isSfxOn) => App.Audio.Group(SFXVolume).Decibels = isSfxOn ? 0 : MixerGroup.Silence;

    protected override void OnClaimed()
    {
        // TryAdd keeps the first entry when the library lists a type twice.
        foreach (var entry in SoundLibrary) _soundDictionary.TryAdd(entry.SoundType, entry);
    }

    protected override void OnStarted()
    {
        Listen(MusicToggle?.OnValueChanged, SetMusicVolume);
        Listen(SfxToggle?.OnValueChanged, SetSFXVolume);
    }

    private void Play(SoundEntry entry)
    {
        if (SfxSource is null || entry.Clip is null) return;
        // The source is shared, so the pitch is set back to 1 for plain sounds; otherwise the last
        // random pitch would stick.
        SfxSource.Pitch = entry.RandomizePitch ? App.LookRandom.Range(entry.MinPitch, entry.MaxPitch) : 1;
        SfxSource.PlayOneShot(entry.Clip, entry.Volume);
    }

    private sealed record MusicState(AudioClip? Clip, int TimeSamples, float Volume, float Pitch, bool Loops, bool IsPlaying)
    {
        public void ApplyTo(AudioSource source)
        {
            source.Stop();
            (source.Clip, source.Volume, source.Pitch, source.Loops) = (Clip, Volume, Pitch, Loops);
            // Set after the clip, since the position counts that clip's samples. With 1000 samples
            // the last valid position is 999, so a saved 1000 becomes 999.
            if (Clip is { SampleCount: > 0 }) source.TimeSamples = Math.Clamp(TimeSamples, 0, Clip.SampleCount - 1);
            if (IsPlaying) source.Play();
        }
    }
}
