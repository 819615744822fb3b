namespace Wimo.Engine;

/// <summary>
/// Keyframed changes to objects, and events. It lasts until its last keyframe or event, or for the length given. What it
/// changes stays as it is left.
/// </summary>
public sealed class Clip(float length = 0, bool loop = false)
{
    private readonly List<(Action<float> Apply, Curve Curve)> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];

    public float Length { get; private set; } = length;
    public bool Loops { get; } = loop;

    public Clip Track(Action<float> apply, params Keyframe[] keys)
    {
        var curve = new Curve(keys);
        tracks.Add((apply, curve));
        Length = MathF.Max(Length, curve.Length);
        return this;
    }

    /// <summary>Moves sideways from where the object stands when the clip is made; place it first.</summary>
    public Clip MoveX(SceneObject target, params Keyframe[] offsets)
    {
        var (transform, rest) = (target.Transform, target.Transform.AnchoredPosition.X);
        return Track(x => transform.AnchoredPosition = transform.AnchoredPosition with { X = rest + x }, offsets);
    }

    /// <summary>Moves up from where the object stands when the clip is made; place it first.</summary>
    public Clip MoveY(SceneObject target, params Keyframe[] offsets)
    {
        var (transform, rest) = (target.Transform, target.Transform.AnchoredPosition.Y);
        return Track(y => transform.AnchoredPosition = transform.AnchoredPosition with { Y = rest + y }, offsets);
    }

    /// <summary>Multiplies the scale that the object has when the clip is made.</summary>
    public Clip Scale(SceneObject target, params Keyframe[] factors)
    {
        var rest = target.Transform.LocalScale;
        return Track(factor => target.Transform.LocalScale = rest * factor, factors);
    }

    public Clip Turn(SceneObject target, params Keyframe[] degrees) =>
        Track(angle => target.Transform.Angle = angle, degrees);

    /// <summary>Keeps an object active from one time up to another, and inactive for the rest of the clip.</summary>
    public Clip Show(SceneObject target, float from = 0, float until = float.PositiveInfinity)
    {
        Keyframe[] shown = [(0, 0), (from, 1, Ease.Step)];
        return Track(on => target.SetActive(on > 0), float.IsFinite(until) ? [.. shown, (until, 0, Ease.Step)] : shown);
    }

    public Clip Hide(SceneObject target) => Track(_ => target.SetActive(false), (0, 0));

    public Clip Event(float time, Action action)
    {
        events.Insert(events.FindLastIndex(each => each.Time <= time) + 1, (time, action));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>Poses the objects as at a time since the clip began.</summary>
    public void Sample(float time)
    {
        time = Loops && Length > 0 ? time % Length : time;
        foreach (var (apply, curve) in tracks)
            apply(curve.Evaluate(time));
    }

    /// <summary>Fires the events after one time since the clip began, up to and at another.</summary>
    internal void Fire(float after, float until)
    {
        foreach (var (time, action) in events)
        {
            var laps = Loops && Length > 0 ? MathF.Max(0, MathF.Floor((until - time) / Length)) : 0;
            var due = time + laps * Length;
            if (due > after && due <= until)
                action();
        }
    }
}
