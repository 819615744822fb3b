/*
 * Forwards reads to the current world's InputState and stores nothing, so values change when that
 * state begins a frame. The pointer tests look only at the first entry of Touches and are false
 * when there is none.
 */
namespace Wimo.Engine;

/// <summary>The running game's input in this frame, for code that polls.</summary>
public static class Input
{
    public static InputState Current => World.Current.Input;
    public static IReadOnlyList<Touch> Touches => Current.Touches;
    public static Vector2 PointerPosition => Current.PointerPosition;
    public static bool PointerWentDown => Touches is [{ Phase: TouchPhase.Began }, ..];
    /// <summary>
    /// Also true in the frame of the press, together with PointerWentDown.
    /// </summary>
    public static bool PointerIsHeld => Touches is [{ Phase: not TouchPhase.Ended }, ..];
    public static bool PointerWentUp => Touches is [{ Phase: TouchPhase.Ended }, ..];
    public static Vector3 Acceleration => Current.Acceleration;

    public static bool IsHeld(Key key) => Current.IsHeld(key);

    public static bool WentDown(Key key) => Current.WentDown(key);
}
