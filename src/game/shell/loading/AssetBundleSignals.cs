namespace WimoFramework.WimoGame;

/// <summary>The content bundle of that file name has begun to load.</summary>
public sealed class AssetBundleLoadingStartedSignal : Signal<string>;

/// <summary>A bundle's file name and its progress from 0 to 1.</summary>
public sealed class AssetBundleLoadingProgressUpdatedSignal : Signal<string, double>;

/// <summary>The load of the bundle of that file name is over.</summary>
public sealed class AssetBundleLoadingCompletedSignal : Signal<string>;
