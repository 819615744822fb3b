/*
 * Measures the microphone's average loudness in each frame and turns it into blow events for the
 * controller's receivers. Start begins the recording in a routine, Update starts a blow and
 * reports it, and a second routine decides when it is over. The blowing flag links the two and
 * keeps one blow from starting inside another.
 */
namespace WimoCore;

/// <summary>Detects blowing from the microphone's loudness. Without a microphone it simply hears nothing.</summary>
public sealed class MicrophoneObject(MicrophoneController micController) : Component
{
    private const float LongestWaitForRecording = 5;

    /// <summary>
    /// Higher than EndThreshold, so that loudness wavering between 2 and 3 neither starts a blow
    /// nor ends one.
    /// </summary>
    public float StartThreshold = 3;
    public float EndThreshold = 2;
    public float sensitivity = 100;

    private readonly float[] samples = new float[256];
    private AudioSource? micInput;

    public bool blowing { get; private set; }
    public float loudness { get; private set; }

    protected override void Start()
    {
        sensitivity = micController.sensitivity * 30;
        micInput = Object.Find<AudioSource>();
        if (micInput is not null)
            StartRoutine(Listen(micInput));
    }

    protected override void Update()
    {
        micInput?.GetOutputData(samples);
        var sum = 0f;
        foreach (var sample in samples)
            sum += MathF.Abs(sample);
        // With a sensitivity of 30, a mean level of 0.12 gives 3.6 and starts a blow, while 0.1
        // gives 3 and does not.
        loudness = sum / samples.Length * sensitivity;

        if (loudness > StartThreshold && !blowing)
        {
            // Set before the receivers are told, and it also lets OnBlowing follow OnBlowStart in
            // the same frame.
            blowing = true;
            micController.Receivers.ForEach(static receiver => receiver.OnBlowStart());
            StartRoutine(WatchForTheEnd());
        }
        if (blowing)
            micController.Receivers.ForEach(static receiver => receiver.OnBlowing());
    }

    private static IEnumerator Listen(AudioSource source)
    {
        source.RecordMicrophone(seconds: 10, sampleRate: 44100);
        var giveUp = Time.RealSinceStart + LongestWaitForRecording;
        // Playing has to wait until samples arrive; the time limit ends the wait when none do.
        yield return Wait.Until(() => Microphone.Position > 0 || Time.RealSinceStart > giveUp);
        if (Microphone.Position > 0)
            source.Play();
        else
            Log.Warning("[MicrophoneObject] The microphone did not start.");
    }

    /// <summary>
    /// Checks the loudness every 0.25 s, then holds the blow for another 0.5 s without checking. A
    /// blow therefore lasts at least about 0.75 s, and OnBlowing goes on until the flag drops.
    /// </summary>
    private IEnumerator WatchForTheEnd()
    {
        do yield return Wait.Seconds(0.25f);
        while (loudness >= EndThreshold);
        yield return Wait.Seconds(0.5f);
        blowing = false;
        micController.Receivers.ForEach(static receiver => receiver.OnBlowEnd());
    }
}
