/*
 * Opens a mono float stream on the default output and keeps it filled from the AudioMixer. SDL
 * calls Feed whenever the stream needs data, on a thread of its own, so Mix runs alongside the
 * game's code. TryOpen reports through mixer.IsAudible whether sound is really playing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>Feeds the mixer's output to the default playback device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Keeps the mixer alive and lets native code carry it as a pointer. Not readonly, or Dispose
    /// would act on a copy.
    /// </summary>
    private GCHandle<AudioMixer> _mixer;

    private SoundDevice(AudioMixer mixer)
    {
        _mixer = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        // SDL opens the device paused, so no sound is heard until it is resumed.
        mixer.IsAudible = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>None when the machine has no sound, which the game does without.</summary>
    public static SoundDevice? TryOpen(AudioMixer mixer)
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new SoundDevice(mixer) : null;
        if (!mixer.IsAudible) Log.Info("[SoundDevice] No sound device; the game runs silent.");
        return device;
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed can no longer run once the handle is freed.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Only whole blocks of 2048 bytes are written: a request for 3000 gets 4096, and the
        // stream keeps the surplus. Zero writes nothing.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)block, BlockSamples * sizeof(float));
        }
    }
}
