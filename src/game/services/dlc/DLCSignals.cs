namespace WimoFramework.WimoGame;

/// <summary>Chooses the downloadable scene with this id.</summary>
public sealed class SetDLCSceneSignal : Signal<string>;

/// <summary>Chooses the downloadable scene with this id, and fetches it.</summary>
public sealed class DownloadDLCSceneSignal : Signal<string>;

/// <summary>Stops the download of the chosen scene.</summary>
public sealed class CancelDownloadCurrentDLCSceneSignal : Signal;

/// <summary>The bundle with this file name is being opened.</summary>
public sealed class AssetBundleLoadingStartedSignal : Signal<string>;

/// <summary>A bundle's file name, and how far its loading has come, from 0 to 1.</summary>
public sealed class AssetBundleLoadingProgressUpdatedSignal : Signal<string, double>;

/// <summary>The loading of the bundle with this file name is over.</summary>
public sealed class AssetBundleLoadingCompletedSignal : Signal<string>;
