namespace WimoCore;

/// <summary>How every listener connects to the microphone.</summary>
public static class MicrophoneSources
{
    /// <summary>Starts a looping recording as the source's clip, in the group that is analysed and never heard.</summary>
    public static void RecordMicrophone(this AudioSource source, int seconds, int sampleRate)
    {
        source.Clip = Microphone.Start(seconds, sampleRate);
        (source.Loop, source.Mute) = (true, false);
        source.Group = AudioScene.Mixer.FindMatchingGroups("Mic")[0];
    }
}
