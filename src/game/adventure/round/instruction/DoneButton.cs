/*
 * Switches a player's button between waiting and done: the done state blocks further presses,
 * swaps the pictures and plays the sparks.
 */
namespace WimoFramework.WimoGame;

/// <summary>A player's portrait over a button, pressed when they are back from the equipment.</summary>
public sealed class DoneButton : Button
{
    public Image portrait = null!;
    public Image face = null!;
    public SceneObject caption = null!;
    public ParticleEmitter sparks = null!;

    /// <summary>
    /// Kept by Awake because ShowDone overwrites the face's sprite. ShowWaiting puts it back, so
    /// Awake has to run before it.
    /// </summary>
    private Sprite? waitingFace;

    public void ShowWaiting()
    {
        Interactable = true;
        (face.Sprite, face.Color) = (waitingFace, Color.White);
        caption.SetActive(true);
    }

    public void ShowDone(Sprite doneIcon, Sprite? happyPortrait)
    {
        Interactable = false;
        (face.Sprite, face.Color) = (doneIcon, Theme.Sun);
        portrait.Sprite = happyPortrait;
        caption.SetActive(false);
        sparks.Play();
    }

    protected override void Awake() => waitingFace = face.Sprite;
}
