/*
 * Hands the wipe control's touches on to GremlinAttack, whose dustOffParts tells whether any
 * finger is down and which may drag.
 */
namespace WimoFramework.WimoGame;

/// <summary>Turns fingers on the gremlins' slime into wipes.</summary>
public sealed class SlimeCleaning(GremlinAttack gremlinAttack) : WipeControl
{
    protected override bool HasFingers => gremlinAttack.dustOffParts.Count > 0;

    protected override void AddTouch(PointerEvent pointer) => gremlinAttack.AddNewTouch(pointer);

    protected override void DragTouch(PointerEvent pointer)
    {
        // A pointer that is not listed, or that moves while brushing is off, is ignored.
        if (gremlinAttack.brushingActive && gremlinAttack.dustOffParts.Contains(pointer.PointerId))
            gremlinAttack.UpdateTouch(pointer);
    }

    protected override void RemoveTouch(PointerEvent pointer) => gremlinAttack.RemoveTouch(pointer);
}
