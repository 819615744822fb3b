using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Opens the machine's default sound devices. Having none is no error.</summary>
internal static unsafe class SoundSystem
{
    static SoundSystem()
    {
        // ALSA would fill the terminal with complaints about a missing sound card.
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    /// <summary>A paused stream of float samples, or null.</summary>
    /// <param name="supply">Called on the device's thread, with <paramref name="state"/>, when it wants samples.</param>
    public static SDL_AudioStream* Open(
        SDL_AudioDeviceID device,
        int channels,
        int sampleRate,
        delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void> supply = null,
        nint state = 0
    )
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = channels,
            freq = sampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(device, &format, supply, state)
            : null;
        if (stream is null)
            Log.Info($"[Sound] {SDL_GetError()}");
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }
}
