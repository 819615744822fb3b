using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The default recording device, open only between <see cref="Start"/> and <see cref="Stop"/>.</summary>
internal sealed unsafe class SystemMicrophone : IMicrophoneDevice, IDisposable
{
    private SDL_AudioStream* stream;

    public bool Start(int sampleRate)
    {
        Stop();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = sampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    public int Read(Span<float> samples)
    {
        if (stream is null)
            return 0;
        fixed (float* first = samples)
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)first, samples.Length * sizeof(float)))
                / sizeof(float);
    }

    public void Stop()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose() => Stop();
}
