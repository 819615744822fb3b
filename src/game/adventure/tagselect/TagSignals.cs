namespace WimoFramework.WimoGame;

/// <summary>Whether the playground has tags to scan.</summary>
public sealed class EnableTagSignal : Signal<bool>;

/// <summary>Chooses what a scanned tag unlocks.</summary>
public sealed class SelectWimoTagAnimationModeSignal : Signal<WimoTagAnimationMode, Func<SceneObject>?>;

/// <summary>Hands a view the object to show in the camera picture.</summary>
public sealed class SetARObjectAtViewSignal : Signal<SceneObject>;

/// <summary>The session's tag to scan has changed.</summary>
public sealed class SetTagToScanAtViewSignal : Signal;

/// <summary>Switches the tag camera on or off.</summary>
public sealed class ToggleARCameraSignal : Signal<bool>;

/// <summary>A tag scan begins or ends.</summary>
public sealed class ToggleTagSignal : Signal<bool>;
