namespace Wimo.Engine;

/// <summary>The machine's default microphone. Called on the frame loop; no call may wait for sound.</summary>
public interface IMicrophoneDevice
{
    /// <summary>Opens the microphone for mono recording. False when there is none.</summary>
    bool Start(int sampleRate);

    /// <summary>Hands over the samples recorded since the last call, oldest first, and returns how many.</summary>
    int Read(Span<float> samples);

    void Stop();
}
