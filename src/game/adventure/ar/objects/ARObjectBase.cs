namespace WimoFramework.WimoGame;

/// <summary>A thing on the AR stage, some parts of which show only while the camera is inside one of its zones.</summary>
public class ARObjectBase : Component
{
    public List<SceneObject> disableableObj = [];
    public List<InSideVisible> visible = [];

    /// <summary>The zones have no say yet.</summary>
    public bool notYetVis;

    private AudioServices? audioService;

    public void InsideVisible()
    {
        if (!notYetVis)
            ShowParts(visible.Exists(static zone => zone.isTriggered));
    }

    public void SetObjectActive()
    {
        ShowParts(true);
        notYetVis = false;
    }

    public void PlayAudio(string name) => audioService?.PlaySFX(name);

    protected override void Start() => audioService = Scenes.Find<AudioServices>();

    private void ShowParts(bool shown)
    {
        foreach (var part in disableableObj)
            part.SetActive(shown);
    }
}
