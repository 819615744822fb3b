namespace WimoFramework.WimoGame;

/// <summary>One player's side of the screen. It answers the first contact of a finger, or its key, without waiting for a click.</summary>
public sealed class Lever(Key key, Action pull) : Selectable
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable)
            pull();
    }

    protected override void Update()
    {
        if (Input.WentDown(key) && IsInteractable)
            pull();
    }
}
