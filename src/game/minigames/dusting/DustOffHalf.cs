/*
 * Passes the fingers on one sand heap to its `InscriptionDusting`, which decides which of them get
 * a brush, and reports progress through `OnValueChanged`.
 */
namespace WimoFramework.WimoGame;

/// <summary>An event with one number, for a scene to listen to.</summary>
public sealed class DustFloatValueEvent : Signal<float>;

/// <summary>Turns fingers on the sand into brush strokes.</summary>
public sealed class DustOffHalf(InscriptionDusting inscriptionDusting) : WipeControl
{
    /// <summary>
    /// The divisor for progress: a value of 2.5 is dispatched as 0.25, and 12 as 1.2, since nothing
    /// clamps it.
    /// </summary>
    public float secondsForInscriptionDusting = 10;

    public DustFloatValueEvent OnValueChanged { get; } = new();

    protected override bool HasFingers => inscriptionDusting.dustOffParts.Count > 0;

    /// <summary>
    /// Leaves dusting switched off until `canDust` is set again.
    /// </summary>
    public void Setup() => canDust = false;

    public void InvokeEvents(float value) => OnValueChanged.Dispatch(value / secondsForInscriptionDusting);

    protected override void AddTouch(PointerEvent pointer) => inscriptionDusting.AddNewTouch(pointer);

    protected override void DragTouch(PointerEvent pointer)
    {
        // Drops drags of a finger that holds no brush.
        if (inscriptionDusting.dustOffParts.ContainsKey(pointer.PointerId))
            inscriptionDusting.UpdateTouch(pointer);
    }

    protected override void RemoveTouch(PointerEvent pointer) => inscriptionDusting.RemoveTouch(pointer);
}
