namespace Wimo.Engine;

/// <summary>Remembers which colliders touch, and tells each side when that begins and ends.</summary>
/// <param name="began">Tells a listener that its object has met the other collider.</param>
/// <param name="ended">Tells a listener that the other collider has left.</param>
internal sealed class Meetings<TCollider, TListener>(
    Action<TListener, TCollider> began,
    Action<TListener, TCollider> ended
)
    where TCollider : Component
{
    private List<(TCollider A, TCollider B)> before = [];
    private List<(TCollider A, TCollider B)> now = [];

    /// <summary>Notes that two colliders touch in this step.</summary>
    public void Note(TCollider a, TCollider b)
    {
        if (!Holds(now, a, b))
            now.Add((a, b));
    }

    /// <summary>Ends the step. Listeners may change the scene as they please.</summary>
    public void Announce()
    {
        foreach (var (a, b) in before)
        {
            // What stands still stays as it was, so that nothing is told twice around a pause.
            if (IsFrozen(a, b) && a.IsActiveAndEnabled && b.IsActiveAndEnabled)
                Note(a, b);
            else if (!Holds(now, a, b))
                TellBoth(a, b, ended);
        }
        for (var i = 0; i < now.Count; i++)
        {
            var (a, b) = now[i];
            if (Holds(before, a, b))
                continue;
            if (IsFrozen(a, b) || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                now.RemoveAt(i--);
            else
                TellBoth(a, b, began);
        }
        (before, now) = (now, before);
        now.Clear();
    }

    private static bool IsFrozen(TCollider a, TCollider b) => a.Object.IsFrozen || b.Object.IsFrozen;

    private static bool Holds(List<(TCollider, TCollider)> pairs, TCollider a, TCollider b) =>
        pairs.Contains((a, b)) || pairs.Contains((b, a));

    private static void TellBoth(TCollider a, TCollider b, Action<TListener, TCollider> message)
    {
        Tell(a.Object, b, message);
        Tell(b.Object, a, message);
    }

    private static void Tell(SceneObject target, TCollider other, Action<TListener, TCollider> message)
    {
        for (var i = 0; i < target.components.Count; i++)
            if (target.components[i] is { IsActiveAndEnabled: true } component and TListener listener)
                target.World.Lifecycle.Call(component, _ => message(listener, other));
    }
}
