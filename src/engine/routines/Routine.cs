using System.Collections;

namespace Wimo.Engine;

/// <summary>Steps that are spread over frames. Another routine can wait for it.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> steps = new();
    private object? awaited;
    private int yieldedInFrame;

    internal Routine(IEnumerator first, Component? owner)
    {
        steps.Push(first);
        Owner = owner;
    }

    public bool IsDone { get; private set; }
    internal Component? Owner { get; }

    /// <summary>Starts a routine that belongs to no object and outlives every scene.</summary>
    public static Routine Start(IEnumerator steps) => World.Current.Routines.Start(steps, null);

    public void Stop() => IsDone = true;

    protected internal override bool IsOver() => IsDone;

    internal bool IsDue(RoutinePhase phase, int frame) =>
        phase == ((awaited as Wait)?.Phase ?? RoutinePhase.Frame)
        && (phase != RoutinePhase.Frame || frame != yieldedInFrame)
        && awaited switch
        {
            Wait wait => wait.IsOver(),
            Task task => task.IsCompleted,
            _ => true,
        };

    /// <summary>Runs up to the next wait. Nested steps take at least a frame, as every other yield does.</summary>
    internal void Advance(int frame)
    {
        yieldedInFrame = frame;
        awaited = null;
        var justNested = false;
        while (!IsDone)
        {
            if (!steps.Peek().MoveNext())
            {
                steps.Pop();
                IsDone |= steps.Count == 0;
                if (justNested)
                    return;
            }
            else if (steps.Peek().Current is IEnumerator nested)
            {
                steps.Push(nested);
                justNested = true;
            }
            else
            {
                awaited = steps.Peek().Current;
                return;
            }
        }
    }
}
