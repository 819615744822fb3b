namespace WimoFramework.WimoGame;

/// <summary>Opens the booklet at the stamps so far, and takes the events of the animation that adds the new one.</summary>
public sealed class ResultsAnimationControllerScript : Component
{
    public Animator passportController = null!;
    public int stampNumber;
    public List<SceneObject> stamps = [];
    public List<IslandPopup> stampPopups = [];
    public SceneObject? ARBooklet;
    public List<SceneObject> StampObjects = [];

    private AudioServices? audioService;

    public void PlayAnimation()
    {
        passportController.SetTrigger("Play");
        passportController.SetInteger("StampNum", stampNumber);
        ActivateStamps(stampNumber);
    }

    /// <summary>Shows all but the newest of so many stamps.</summary>
    public void ActivateStamps(int count)
    {
        for (var stamp = 0; stamp < count - 1; stamp++)
            EnableStamp(stamp);
    }

    public void EnableStamp(int stamp) => stamps[stamp].SetActive(true);

    public void Stamp(int num) => StampObjects[num].SetActive(true);

    public void DisableARBook() => ARBooklet?.SetActive(false);

    public void Popup() => stampPopups[stampNumber - 1].SetActive(true);

    public void playSFX(string name) => audioService?.PlaySFX(name);

    public void playEXPLOS() => audioService?.PlaySFX("SFX_Explosion", 1, 0.5f);

    protected override void Start() => audioService = Scenes.Find<AudioServices>();
}
