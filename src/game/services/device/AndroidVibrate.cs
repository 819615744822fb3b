/*
 * Drives the vibrator service through the Java bridge. Vibrate() has to run first, because it
 * fetches the service object that the other instance methods call. The create methods then choose
 * by SDK level: from 26 on they build a VibrationEffect, below that they use the older calls,
 * which know no amplitude.
 */
namespace WimoCore;

/// <summary>Android's vibrator service. Times are in milliseconds, amplitudes from 0 to 255.</summary>
public sealed class AndroidVibrate
{
    private const int FirstLevelWithEffects = 26;

    private IAndroidObject vibrator = null!;
    private IAndroidObject vibrationEffectClass = null!;
    private int defaultAmplitude;

    private static bool HasEffects => getSDKInt() >= FirstLevelWithEffects;

    public static int getSDKInt()
    {
        using var version = Android.Class("android.os.Build$VERSION");
        return (int)version.Get("SDK_INT")!;
    }

    /// <summary>Sets the bridge up, and does not vibrate. It must be called before anything else.</summary>
    public void Vibrate()
    {
        using var activity = Android.CurrentActivity();
        vibrator = (IAndroidObject)activity.Call("getSystemService", "vibrator")!;
        // The effect class does not exist below level 26, so its field stays null there and
        // defaultAmplitude stays 0. CreateOneShot then passes that 0 along, but OldVibrate takes
        // no amplitude.
        if (!HasEffects)
            return;
        vibrationEffectClass = Android.Class("android.os.VibrationEffect");
        defaultAmplitude = (int)vibrationEffectClass.Get("DEFAULT_AMPLITUDE")!;
    }

    public void CreateOneShot(long milliseconds) => CreateOneShot(milliseconds, defaultAmplitude);

    public void CreateOneShot(long milliseconds, int amplitude)
    {
        if (HasEffects)
            CreateVibrationEffect("createOneShot", milliseconds, amplitude);
        else
            OldVibrate(milliseconds);
    }

    /// <param name="repeat">The index at which the pattern repeats, or -1.</param>
    public void CreateWaveform(long[] timings, int repeat)
    {
        if (HasEffects)
            CreateVibrationEffect("createWaveform", timings, repeat);
        else
            OldVibrate(timings, repeat);
    }

    /// <summary>
    /// Each amplitude belongs to the timing at the same index, so both arrays need the same length.
    /// Below level 26 the amplitudes are dropped, and the timings alternate between off and on,
    /// starting with off.
    /// </summary>
    public void CreateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        if (HasEffects)
            CreateVibrationEffect("createWaveform", timings, amplitudes, repeat);
        else
            OldVibrate(timings, repeat);
    }

    /// <summary>
    /// The function is the name of a static factory of VibrationEffect, and args must match its
    /// parameters in order and type. Call it only from level 26 on, since it does not check the
    /// level itself.
    /// </summary>
    public void CreateVibrationEffect(string function, params object[] args)
    {
        using var effect = (IAndroidObject)vibrationEffectClass.Call(function, args)!;
        vibrator.Call("vibrate", effect);
    }

    public void OldVibrate(long milliseconds) => vibrator.Call("vibrate", milliseconds);

    public void OldVibrate(long[] pattern, int repeat) => vibrator.Call("vibrate", pattern, repeat);

    public void OldVibrate() => vibrator.Call("vibrate");

    public void Cancel() => vibrator.Call("cancel");

    public bool hasVibrator() => (bool)vibrator.Call("hasVibrator")!;

    /// <summary>
    /// The level is checked first because the Java method also arrived with level 26, and calling
    /// it on an older device would fail.
    /// </summary>
    public bool HasAmplituideControl() => HasEffects && (bool)vibrator.Call("hasAmplitudeControl")!;
}
