namespace Wimo.Playtest;

/// <summary>What a player does with fingers and keys. Points are design units from the screen's centre, y up.</summary>
public sealed partial class Driver
{
    private readonly Dictionary<int, Vector2> fingers = [];

    /// <summary>The middle of an object's rectangle.</summary>
    public static Vector2 PointOf(SceneObject target) =>
        target.Transform.ToWorld(target.Transform.Rect.Center.WithZ()).XY() * Canvas.UnitsPerWorldUnit;

    /// <summary>Whether a finger on the object would reach it, it can be seen, and it is not a control that is switched off.</summary>
    public bool CanPress(SceneObject target) =>
        target is { IsActive: true, IsFrozen: false }
        && Opacity(target) > 0.5f
        && target.Find<Selectable>()?.IsInteractable != false
        && PointOf(target) is var point
        && Rect.Around(default, World.Display.DesignSize).Contains(point)
        && World.Pointers.Raycast(World.Display.FromDesign(point))?.IsWithin(target) == true;

    public bool CanPress(string name) => Pressable(name) != null;

    /// <summary>The frontmost object of that name that can be pressed now, or null.</summary>
    public SceneObject? Pressable(string name) =>
        World.Scenes.ActiveObjects().LastOrDefault(each => each.Name == name && CanPress(each));

    /// <summary>Waits until something of that name can be pressed, and taps it.</summary>
    public void Press(string name)
    {
        WaitUntil(() => CanPress(name), what: $"something named {name} to press");
        Tap(Pressable(name)!);
    }

    public void Press(SceneObject target)
    {
        WaitUntil(() => CanPress(target), what: $"{target.Path} to be pressable");
        Tap(target);
    }

    public void Tap(SceneObject target) => Tap(PointOf(target));

    public void Tap(Vector2 point)
    {
        FingerDown(point);
        Step(2);
        FingerUp();
        Step(2);
    }

    /// <summary>One stroke through the points, taking equally long for each leg.</summary>
    public void Drag(float seconds, params Vector2[] path)
    {
        FingerDown(path[0]);
        Step();
        var frames = Math.Max(path.Length - 1, (int)(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            var along = (path.Length - 1f) * frame / frames;
            var leg = Math.Min((int)along, path.Length - 2);
            FingerTo(Vector2.Lerp(path[leg], path[leg + 1], along - leg));
            Step();
        }
        FingerUp();
        Step(2);
    }

    /// <summary>This and the next two take effect with the next frame.</summary>
    public void FingerDown(Vector2 point, int finger = 0) =>
        World.Input.Press(finger, World.Display.FromDesign(fingers[finger] = point));

    public void FingerTo(Vector2 point, int finger = 0) =>
        World.Input.Move(finger, World.Display.FromDesign(fingers[finger] = point));

    public void FingerUp(int finger = 0) =>
        World.Input.Release(finger, World.Display.FromDesign(fingers.GetValueOrDefault(finger)));

    public void LiftFingers()
    {
        foreach (var finger in fingers.Keys)
            FingerUp(finger);
        Step(2);
    }

    public void PressKey(Key key, float seconds = 2 * FrameSeconds)
    {
        World.Input.SetKey(key, down: true);
        Wait(seconds);
        World.Input.SetKey(key, down: false);
        Step();
    }

    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }
}
