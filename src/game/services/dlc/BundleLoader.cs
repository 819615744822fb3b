namespace WimoFramework.WimoGame;

/// <summary>Loads a downloaded scene for the menus, and keeps the loading overlay informed.</summary>
public sealed class BundleLoader
{
    [Inject]
    public AssetBundleLoadingStartedSignal Started { get; set; } = null!;

    [Inject]
    public AssetBundleLoadingProgressUpdatedSignal ProgressUpdated { get; set; } = null!;

    [Inject]
    public AssetBundleLoadingCompletedSignal Completed { get; set; } = null!;

    /// <param name="loadScene">Starts the scene's load with the bundle's art, or with null when the bundle is of no use.</param>
    public IEnumerator Load(WimoDLCScene scene, Func<ArtLibrary?, SceneOperation> loadScene)
    {
        var (file, builtInArt) = (scene.ContentFile, World.Current.Art);
        var path = WimoContentConstants.GetPersistedPath(file);
        Log.Info(LoadNewMenuStateCommand.FILE_SUFFIX + path);
        var opening = Task.Run(() =>
            ContentBundle.Open(path, builtInArt) is var opened && opened.Scene == scene.Scene
                ? opened
                : throw new InvalidDataException($"The bundle is for the scene {opened.Scene}.")
        );
        World.Track(opening);
        Started.Dispatch(file);
        ProgressUpdated.Dispatch(file, 0);
        yield return opening;

        var bundle = opening.IsCompletedSuccessfully ? opening.Result : null;
        if (bundle is null)
        {
            Log.Error($"WWW download had an error:{opening.Exception?.InnerException?.Message}");
            // Out of the way, so that the screen offers the download again.
            SafeFile.SetAside(path);
        }
        Localization.Overlay = bundle?.Texts;
        for (var loading = loadScene(bundle?.Art); !loading.IsDone; )
        {
            ProgressUpdated.Dispatch(file, 0.5 + 0.5 * loading.Progress);
            yield return null;
        }
        Scenes.Current.Loaded[^1].Add(new SceneObject("BundleTexts")).Add<TextsOfThisScene>();
        Completed.Dispatch(file);
    }

    private sealed class TextsOfThisScene : Component
    {
        protected override void OnDestroy() => Localization.Overlay = null;
    }
}
