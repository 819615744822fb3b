namespace WimoFramework.WimoGame;

/// <summary>Sets an AR screen up: sound is heard from its camera, and its session starts if AR can be used.</summary>
public abstract class ARBaseMediator : SceneMenuStateMediator
{
    private AudioListener? wimoRootAudioListener;

    public ARBaseView ARbaseView { get; protected set; } = null!;

    protected abstract void SetBaseARView();

    protected override void SetupSceneDependentMenu()
    {
        SetBaseARView();
        Log.Info($"******* {ARbaseView.Name}");
        wimoRootAudioListener = AudioServices.Object.Get<AudioListener>();
        wimoRootAudioListener.Enabled = false;
        ARbaseView
            .ar_Object.FindInChildren<SessionOrigin>(includeInactive: true)!
            .Camera.Object.GetOrAdd<AudioListener>();
        Log.Error("AR SUPORTED");
        ARbaseView.CheckSuportedTech();
    }

    protected override void UnRegisterSceneDependentSignals() => wimoRootAudioListener?.Enabled = true;
}
