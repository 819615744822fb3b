/*
 * Keeps the started routines in a list and advances those that are due in the given phase. Start
 * runs a routine to its first wait before returning it; Resume carries it on and drops the
 * finished ones.
 */
using System.Collections;

namespace Wimo.Engine;

/// <summary>Resumes a run's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerator steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        // A null owner matches neither pattern, so a routine without one is not refused.
        if (owner is { Object.IsActive: false } or { IsDying: true })
        {
            Log.Warning($"A routine of {owner.GetType().Name} cannot start: {owner.Object.Path} is inactive.");
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        Run(routine, null);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Only marks them as done, so the list keeps its indexes if this is called during Resume.
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is taken beforehand: routines started meanwhile have already had their first
        // run.
        for (int i = 0, count = routines.Count; i < count; i++)
            if (routines[i] is { IsDone: false, Owner: null or { Object.IsFrozen: false } } routine)
                Run(routine, phase);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    private void Run(Routine routine, RoutinePhase? phase)
    {
        try
        {
            if (phase == null || routine.IsDue(phase.Value, world.Clock.Frame))
                routine.Advance(world.Clock.Frame);
        }
        catch (Exception exception)
        {
            routine.Stop();
            world.Fault(exception);
        }
    }
}
