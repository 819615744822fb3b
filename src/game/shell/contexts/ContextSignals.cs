namespace WimoFramework.WimoGame;

/// <summary>A context has made its bindings. Each context has its own.</summary>
public sealed class StartSignal : Signal;

/// <summary>A context is being removed. Each context has its own.</summary>
public sealed class EndSignal : Signal;

/// <summary>Stands for <see cref="StartNewSessionCommand"/>, which start-up runs directly.</summary>
public sealed class StartNewSessionSignal : Signal;

/// <summary>The players have been chosen.</summary>
public sealed class ProfileSelectionFinishedSignal : Signal;

/// <summary>The tag scan is over: true when a tag was found, false when it was skipped.</summary>
public sealed class TagScanCompletedSignal : Signal<bool>;

/// <summary>The AR scene is over: true when the artifact was placed.</summary>
public sealed class ARSceneCompletedSignal : Signal<bool>;
