namespace Wimo.Engine;

/// <summary>Records the default microphone into a looping clip, for an audio source to analyse.</summary>
public static class Microphone
{
    /// <summary>The sample that is recorded next. It stays 0 while there is no microphone or no recording.</summary>
    public static int Position => State.Clip?.Position ?? 0;

    public static bool IsRecording => State.Device is not null;

    private static Recording State => World.State<Recording>();

    /// <summary>Ends any recording and starts another. Without a microphone the clip stays silent.</summary>
    public static AudioClip Start(int seconds, int sampleRate)
    {
        End();
        if (Device.Find<IMicrophoneDevice>() is { } device && device.Start(sampleRate))
            State.Device = device;
        return State.Clip = new MicrophoneClip(Math.Max(seconds, 1), sampleRate);
    }

    public static void End() => State.Dispose();

    private sealed class Recording : IFrameSystem, IDisposable
    {
        public IMicrophoneDevice? Device { get; set; }
        public MicrophoneClip? Clip { get; set; }

        public void Step(float seconds)
        {
            if (Device is not null)
                Clip?.RecordFrom(Device);
        }

        public void Dispose()
        {
            Device?.Stop();
            (Device, Clip) = (null, null);
        }
    }
}
