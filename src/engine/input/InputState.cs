namespace Wimo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public enum Key
{
    Escape,
    Space,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
}

/// <summary>A finger in this frame, in screen pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>
/// Fingers, keys and motion. The host reports them at any time between frames; a press and its release never fall into
/// the same frame, so that polling sees both.
/// </summary>
public sealed class InputState
{
    /// <summary>The finger that a mouse's left button is.</summary>
    public const int MouseFinger = 0;

    private readonly List<(int Finger, Vector2 Position, TouchPhase Phase)> reported = [];
    private readonly List<(Key Key, bool Down)> reportedKeys = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> changed = [];
    private (string Text, float Wheel, Vector2 Look) pending = ("", 0, default);

    /// <summary>The fingers that are down or were lifted in this frame, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The first finger, or where the mouse hovers.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>In units of gravity; the host sets it.</summary>
    public Vector3 Acceleration { get; set; } = -Vector3.UnitY;

    /// <summary>A text field has the focus, so the host should deliver typed text.</summary>
    public bool WantsText { get; set; }

    public string TypedText { get; private set; } = "";

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>Pixels dragged with the right button in this frame, y up.</summary>
    public Vector2 LookDelta { get; private set; }

    public void Press(int finger, Vector2 position) => reported.Add((finger, position, TouchPhase.Began));

    /// <summary>Also for a mouse that hovers.</summary>
    public void Move(int finger, Vector2 position) => reported.Add((finger, position, TouchPhase.Moved));

    public void Release(int finger, Vector2 position) => reported.Add((finger, position, TouchPhase.Ended));

    public void SetKey(Key key, bool down) => reportedKeys.Add((key, down));

    public void Type(string text) => pending.Text += text;

    public void Scroll(float notches) => pending.Wheel += notches;

    public void Look(Vector2 pixels) => pending.Look += pixels;

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WentDown(Key key) => changed.Contains(key) && held.Contains(key);

    public bool WentUp(Key key) => changed.Contains(key) && !held.Contains(key);

    internal void BeginFrame()
    {
        (TypedText, Wheel, LookDelta) = pending;
        pending = ("", 0, default);

        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        var taken = 0;
        while (
            taken < reported.Count && TryApply(reported[taken].Finger, reported[taken].Position, reported[taken].Phase)
        )
            taken++;
        reported.RemoveRange(0, taken);
        if (touches.Count > 0)
            PointerPosition = touches[0].Position;

        changed.Clear();
        for (taken = 0; taken < reportedKeys.Count && !changed.Contains(reportedKeys[taken].Key); taken++)
            if (reportedKeys[taken] is var (key, down) && (down ? held.Add(key) : held.Remove(key)))
                changed.Add(key);
        reportedKeys.RemoveRange(0, taken);
    }

    /// <returns>False when the report has to wait for the next frame.</returns>
    private bool TryApply(int finger, Vector2 position, TouchPhase phase)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].FingerId != finger)
            index--;
        if (index < 0)
        {
            PointerPosition = position;
            if (phase == TouchPhase.Began)
                touches.Add(new Touch(finger, position, default, phase));
            return true;
        }

        var touch = touches[index];
        if (
            touch.Phase is TouchPhase.Began or TouchPhase.Ended
            || (touch.Phase == TouchPhase.Moved && phase == TouchPhase.Ended)
        )
            return false;
        if (phase == TouchPhase.Ended || position != touch.Position)
            touches[index] = new Touch(
                finger,
                position,
                touch.Delta + position - touch.Position,
                phase == TouchPhase.Ended ? phase : TouchPhase.Moved
            );
        return true;
    }
}
