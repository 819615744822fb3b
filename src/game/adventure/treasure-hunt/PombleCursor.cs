namespace WimoFramework.WimoGame;

/// <summary>The sand that a finger is drawn over, and the ring of scent that goes with the finger.</summary>
public sealed class PombleCursor(PombleMinigameView MinigameView) : Selectable, IDragHandler, IHoverHandler
{
    /// <summary>On the ring, which is there only while a finger is down.</summary>
    public Animator cursorAnim = null!;

    public bool gameFinished;

    private bool cursorOn;

    public SceneObject Ring => cursorAnim.Object;

    public void Close() => MinigameView.HeavyVibration();

    public void Med() => MinigameView.MediumVibration();

    public void Far() => MinigameView.LightVibration();

    public void PlaySFX(string sfx) => MinigameView.PlaySFX(sfx);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnPointerEnter(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        OnPointerExit(pointer);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        cursorOn = true;
        MinigameView.AddNewTouch(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        MinigameView.RemoveTouch(pointer);
        cursorOn &= MinigameView.cursorPos.Count > 0;
    }

    public void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (cursorOn && !gameFinished && MinigameView.cursorPos.ContainsKey(pointer.PointerId))
            MinigameView.UpdateTouch(pointer);
    }
}
