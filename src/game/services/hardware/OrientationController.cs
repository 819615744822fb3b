/*
 * Compares the display's orientation with the last known one in each active frame and tells the
 * receivers only when it differs. Every receiver first hears OnOrientationChanged, and then all of
 * them hear the one method that matches the new value.
 */
namespace WimoCore;

/// <summary>How the device is held.</summary>
public enum DeviceOrientation
{
    /// <summary>
    /// Stands first, and so is the enum's default, which makes it the value of CurrentOrientation
    /// before the first reading.
    /// </summary>
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>Hears that the orientation has changed, and then what it has become.</summary>
public interface IOrientation
{
    void OnOrientationUnknown();
    void OnOrientationPortrait();
    void OnOrientationPortraitUpsideDown();
    void OnOrientationLandscapeLeft();
    void OnOrientationLandscapeRight();
    void OnOrientationFaceUp();
    void OnOrientationFaceDown();
    /// <summary>
    /// Called before the specific method, despite standing last here.
    /// </summary>
    void OnOrientationChanged();
}

/// <summary>Watches how the device is held.</summary>
public sealed class OrientationController : HardwareController<IOrientation>
{
    /// <summary>
    /// Starts as Unknown, so a first reading of Unknown raises no call, while a first reading of
    /// Portrait does.
    /// </summary>
    public DeviceOrientation CurrentOrientation { get; private set; }

    protected override void Update()
    {
        // A display value outside these four counts as Unknown.
        var held = Display.Current.DeviceOrientation switch
        {
            ScreenOrientation.Portrait => DeviceOrientation.Portrait,
            ScreenOrientation.PortraitUpsideDown => DeviceOrientation.PortraitUpsideDown,
            ScreenOrientation.LandscapeLeft => DeviceOrientation.LandscapeLeft,
            ScreenOrientation.LandscapeRight => DeviceOrientation.LandscapeRight,
            _ => DeviceOrientation.Unknown,
        };
        if (held == CurrentOrientation)
            return;
        // Stored before the calls, so that a receiver reading it in OnOrientationChanged finds the
        // new value.
        CurrentOrientation = held;
        Receivers.ForEach(receiver => receiver.OnOrientationChanged());
        Receivers.ForEach(HandlerOf(held));
    }

    /// <summary>
    /// Picks the receiver method once for the whole list: LandscapeLeft gives a call to
    /// OnOrientationLandscapeLeft, and a value without a case of its own falls to
    /// OnOrientationUnknown.
    /// </summary>
    private static Action<IOrientation> HandlerOf(DeviceOrientation orientation) =>
        orientation switch
        {
            DeviceOrientation.Portrait => receiver => receiver.OnOrientationPortrait(),
            DeviceOrientation.PortraitUpsideDown => receiver => receiver.OnOrientationPortraitUpsideDown(),
            DeviceOrientation.LandscapeLeft => receiver => receiver.OnOrientationLandscapeLeft(),
            DeviceOrientation.LandscapeRight => receiver => receiver.OnOrientationLandscapeRight(),
            DeviceOrientation.FaceUp => receiver => receiver.OnOrientationFaceUp(),
            DeviceOrientation.FaceDown => receiver => receiver.OnOrientationFaceDown(),
            _ => receiver => receiver.OnOrientationUnknown(),
        };
}
