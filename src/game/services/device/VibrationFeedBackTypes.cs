/*
 * Turns a requested strength into a pulse of fixed length, where only the amplitude differs. On
 * Android the pulse goes through AndroidVibrate, which the first one sets up. Elsewhere the three
 * strengths feel alike, as they all end in the plain vibration.
 */
namespace WimoCore;

/// <summary>The three strengths of haptic pulse that screens ask for.</summary>
public sealed class VibrationFeedBackTypes
{
    public long milliseconds = 50;
    public int LightAmplitudeAndroid = 43;
    public int MediumAmplitudeAndroid = 127;
    public int HeavyAmplitudeAndroid = 212;

    private AndroidVibrate? androidVibrate;

    public void VibrateLight() => Pulse(LightAmplitudeAndroid);

    public void VibrateMed() => Pulse(MediumAmplitudeAndroid);

    public void VibrateHeavy() => Pulse(HeavyAmplitudeAndroid);

    /// <summary>The platform's plain vibration.</summary>
    public void Vibrate() => Device.Get<IVibrator>().Vibrate(seconds: 0.4f, strength: 1);

    public void InitializeAndroid()
    {
        androidVibrate = new AndroidVibrate();
        androidVibrate.Vibrate();
    }

    private void Pulse(int amplitude)
    {
        if (App.Platform.Kind != RuntimePlatform.Android)
        {
            Vibrate();
            return;
        }
        // CreateOneShot needs the service that InitializeAndroid fetches; later pulses reuse the
        // same bridge.
        if (androidVibrate is null)
            InitializeAndroid();
        androidVibrate!.CreateOneShot(milliseconds, amplitude);
    }
}
