namespace WimoFramework.WimoGame;

/// <summary>Silences the log and hands over from the launch scene to the start scene.</summary>
public sealed class StartSceneLoader : Component
{
    protected override void Start()
    {
        Log.Enabled = false;
        StartRoutine(LoadGame());
    }

    private static IEnumerator LoadGame()
    {
        var load = Scenes.Current.Load(WimoScene.Start);
        while (!load.IsDone)
        {
            Log.Info($"[StartSceneLoader] Loading: {load.Progress}");
            yield return null;
        }
    }
}
