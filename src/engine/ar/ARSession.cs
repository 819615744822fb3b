using System.Collections;

namespace Wimo.Engine;

public enum ARSessionState
{
    None,
    CheckingAvailability,
    Unsupported,

    /// <summary>Available, and not running.</summary>
    Ready,
    Running,
}

/// <summary>Keeps the camera open and its pose tracked for as long as it is enabled.</summary>
public sealed class ARSession(CameraFeed feed) : Component
{
    /// <summary>Degrees by which the phone is lowered at first, so that it points at the floor a few steps ahead.</summary>
    private const float LookDown = 12;

    public static ARSessionState State
    {
        get => World.State<Shared>().State;
        private set => World.State<Shared>().State = value;
    }

    public CameraFeed Feed => feed;

    private static ARSessionState Resting =>
        Device.Get<IPlaneDetector>().IsSupported ? ARSessionState.Ready : ARSessionState.Unsupported;

    /// <summary>Steps that end once <see cref="State"/> tells whether the phone can do AR.</summary>
    public static IEnumerator CheckAvailability()
    {
        if (State == ARSessionState.None)
            State = ARSessionState.CheckingAvailability;
        yield return null;
        if (State == ARSessionState.CheckingAvailability)
            State = Resting;
    }

    protected internal override void OnEnable()
    {
        State = Resting == ARSessionState.Ready ? ARSessionState.Running : Resting;
        feed.Enabled = true;
    }

    protected internal override void Start() => Device.Get<ICameraDevice>().Tilt(LookDown);

    protected internal override void OnDisable()
    {
        State = Resting;
        feed.Enabled = false;
    }

    private sealed class Shared
    {
        public ARSessionState State { get; set; }
    }
}
