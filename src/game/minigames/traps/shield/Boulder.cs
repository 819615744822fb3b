/*
 * Throws the boulder up with a spin and tells the trap, but leaves its removal to
 * BoulderDestroyer, after which TrapShield no longer finds it.
 */
namespace WimoFramework.WimoGame;

/// <summary>A boulder that a swipe, begun on it or across it, throws into the air.</summary>
public sealed class Boulder(TrapShield trapShield) : Component, IPressHandler, IDragHandler, IHoverHandler
{
    public float speed = 150;
    public Vector2 target = new(0, 800);

    public void RemoveBoulder()
    {
        if (!trapShield.isMiniGameActive)
            return;
        var rb2D = Object.Get<Body2D>();
        rb2D.AddForce(target * speed);
        rb2D.AngularVelocity = Dice.Range(-300f, 300f);
        trapShield.BoulderSwiped();
    }

    public void OnPointerDown(PointerEvent pointer) => Object.Wiggle();

    public void OnBeginDrag(PointerEvent pointer) => RemoveBoulder();

    public void OnPointerEnter(PointerEvent pointer)
    {
        // A boulder that rolls under a resting finger is entered with a Delta of zero and must
        // stay.
        if (!pointer.IsDragging && pointer.Delta != default)
            RemoveBoulder();
    }
}
