namespace WimoFramework.WimoGame;

/// <summary>Chooses the downloadable scene with this id.</summary>
public sealed class SetDLCSceneSignal : Signal<string>;

/// <summary>Chooses the downloadable scene with this id, and fetches it.</summary>
public sealed class DownloadDLCSceneSignal : Signal<string>;

/// <summary>Stops the download of the chosen scene.</summary>
public sealed class CancelDownloadCurrentDLCSceneSignal : Signal;
