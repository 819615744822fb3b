namespace WimoFramework.WimoGame;

/// <summary>The floor was hit at a position, with a rotation.</summary>
public sealed class ARPlaneHitSignal : Signal<Vector3, Quaternion>;

/// <summary>AR failed, for a reason.</summary>
public sealed class ARFailedSignal : Signal<string>;

/// <summary>An AR step is over.</summary>
public sealed class ARCompletedSignal : Signal;

/// <summary>Orlo was found through the camera.</summary>
public sealed class AROrloFoundSignal : Signal;

/// <summary>Asks whether AR can be used.</summary>
public sealed class CheckARTechAvailabilitySignal : Signal;
