namespace WimoFramework.WimoGame;

/// <summary>Lets a chest's animation be heard and felt.</summary>
public sealed class TreasureChestSFX : Component
{
    private AudioServices? audioServices;

    public void PlaySFX(string sfx) => audioServices?.PlaySFX(sfx, 1, 1);

    public void Vibrate() => new VibrationFeedBackTypes().Vibrate();

    protected override void Start() => audioServices = Scenes.Find<AudioServices>();
}
