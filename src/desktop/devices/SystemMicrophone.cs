/*
 * Records mono float samples through one SDL stream, which is null while the microphone is closed.
 * Start opens and resumes it, Read takes what has gathered so far, and Stop destroys it.
 */
using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The default recording device, open only between <see cref="Start"/> and <see cref="Stop"/>.</summary>
internal sealed unsafe class SystemMicrophone : IMicrophoneDevice, IDisposable
{
    private SDL_AudioStream* stream;

    public bool Start(int sampleRate)
    {
        // A second Start would otherwise lose the only pointer to the stream already open.
        Stop();
        stream = SoundSystem.Open(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, channels: 1, sampleRate);
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    public int Read(Span<float> samples)
    {
        if (stream is null)
            return 0;
        // SDL counts in bytes and reports failure as -1, which becomes 0 samples; 400 bytes are
        // 100 samples.
        fixed (float* first = samples)
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)first, samples.Length * sizeof(float)))
                / sizeof(float);
    }

    /// <summary>A game that is not on screen does not listen.</summary>
    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Stop()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        // Clearing the pointer lets Stop run twice and makes Read return 0.
        stream = null;
    }

    public void Dispose() => Stop();
}
