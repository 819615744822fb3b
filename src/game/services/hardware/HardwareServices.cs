/*
 * Gives the game one place to switch sensors on, register receivers and read the orientation. It
 * owns three controllers and steps them in each Update, where an inactive one is skipped.
 * Registering does not activate a sensor, so a receiver hears nothing until the matching
 * Set...Active call has been made.
 */
namespace WimoCore;

/// <summary>The sensor hub: orientation, blowing and roll, for whoever registers. Callbacks follow their action at once.</summary>
public sealed class HardwareServices : Singleton<HardwareServices>
{
    public OrientationController OrientationControl { get; } = new();
    public MicrophoneController MicrophoneControl { get; } = new();
    public AccelerationController AccelerationControl { get; } = new();

    /// <summary>
    /// Returns the value last seen by the controller, which is Unknown until it has been active for
    /// a frame and does not change while it is inactive.
    /// </summary>
    public DeviceOrientation GetOrientation() => OrientationControl.CurrentOrientation;

    public void SetOrientationActive(bool active, Action? cb = null) =>
        Then(() => OrientationControl.Active = active, cb);

    public void SetMicrophoneActive(bool active, Action? cb = null) =>
        Then(() => MicrophoneControl.Active = active, cb);

    public void SetAccelerationActive(bool active, Action? cb = null) =>
        Then(() => AccelerationControl.Active = active, cb);

    /// <summary>
    /// Call this after switching the microphone on, because creating the detector resets the
    /// sensitivity to 0.5 on Android and 1 elsewhere.
    /// </summary>
    public void SetMicrophoneSensitivity(float value, Action? cb = null) =>
        Then(() => MicrophoneControl.sensitivity = value, cb);

    /// <summary>
    /// Receivers are kept in a plain list, so one that registers twice is called twice and must be
    /// removed twice.
    /// </summary>
    public void RegisterOrientationReceiver(IOrientation receiver, Action? cb = null) =>
        Then(() => OrientationControl.Receivers.Add(receiver), cb);

    public void RegisterMicrophoneReceiver(IMicrophone receiver, Action? cb = null) =>
        Then(() => MicrophoneControl.Receivers.Add(receiver), cb);

    public void RegisterAccelerationReceiver(IAcceleration receiver, Action? cb = null) =>
        Then(() => AccelerationControl.Receivers.Add(receiver), cb);

    /// <summary>
    /// Removing a receiver that is not in the list changes nothing, and the callback still runs.
    /// </summary>
    public void UnRegisterOrientationReceiver(IOrientation receiver, Action? cb = null) =>
        Then(() => OrientationControl.Receivers.Remove(receiver), cb);

    public void UnRegisterMicrophoneReceiver(IMicrophone receiver, Action? cb = null) =>
        Then(() => MicrophoneControl.Receivers.Remove(receiver), cb);

    public void UnRegisterAccelerationReceiver(IAcceleration receiver, Action? cb = null) =>
        Then(() => AccelerationControl.Receivers.Remove(receiver), cb);

    protected override void Update()
    {
        OrientationControl.StepIfActive();
        MicrophoneControl.StepIfActive();
        AccelerationControl.StepIfActive();
    }

    /// <summary>
    /// Runs both in the caller's own call. If the action throws, the callback is not reached.
    /// </summary>
    private static void Then(Action action, Action? callback)
    {
        action();
        callback?.Invoke();
    }
}
