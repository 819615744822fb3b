/*
 * Connects the mixer to an SDL stream that pulls its samples. Open pins down the order: handle,
 * stream, mixer, then resume. From then on Supply runs on the device's thread and finds the mixer
 * through the handle, until Dispose ends both.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Plays the mixer on the default sound device, whose own thread asks for the samples.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private Speaker(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <returns>Null on a machine without sound. The mixer then stays closed, and nothing is synthesised.</returns>
    public static Speaker? Open(AudioMixer mixer)
    {
        // Native code can carry only a number, so the mixer travels as a handle, which also keeps
        // it from being collected while the stream may call back.
        var handle = GCHandle.Alloc(mixer);
        var stream = SoundSystem.Open(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            AudioMixer.Channels,
            AudioMixer.SampleRate,
            &Supply,
            GCHandle.ToIntPtr(handle)
        );
        if (stream is null)
        {
            handle.Free();
            return null;
        }
        // The stream starts paused, so the mixer is open before the device is set going.
        mixer.Open();
        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream, handle);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first: while it lives, Supply may still look up the mixer through the
        // handle.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockSamples];
        // Requests are rounded up to whole blocks: one byte wanted still brings a full block, and
        // zero brings none.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
