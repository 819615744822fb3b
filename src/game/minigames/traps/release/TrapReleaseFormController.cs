namespace WimoFramework.WimoGame;

/// <summary>Knows which fingers are on the form, so that one beside it neither draws nor stops the others.</summary>
public sealed class TrapReleaseFormController : Component, IHoverHandler
{
    private readonly HashSet<int> fingers = [];

    public bool IsTouched => fingers.Count > 0;

    public bool IsUnder(int finger) => fingers.Contains(finger);

    public void OnPointerEnter(PointerEvent pointer) => fingers.Add(pointer.PointerId);

    public void OnPointerExit(PointerEvent pointer) => fingers.Remove(pointer.PointerId);

    protected override void OnDisable() => fingers.Clear();
}
