namespace WimoFramework.WimoGame;

/// <summary>Reports the drags on one column to the selection screen.</summary>
public sealed class ColumnDrag(CharacterSelectView view, bool isChild) : Component, IDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => view.OnBeginDrag();

    public void OnDrag(PointerEvent pointer) => view.OnDrag(isChild);

    public void OnEndDrag(PointerEvent pointer) => view.OnEndDrag();
}
