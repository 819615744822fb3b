/*
 * Holds the conditions and triggers that guard a change of state, gathered by chained calls that
 * each return the same transition. It is in no state's list until To adds it, so To ends the
 * chain. From then on the animator finds it in those lists and calls TryTake, which checks the
 * conditions and uses up a trigger.
 */
namespace Wimo.Engine;

/// <summary>A way from one state to another, taken as soon as all that it asks for holds.</summary>
public sealed class Transition
{
    private readonly List<Transition>[] sources;
    private readonly List<Func<Animator, bool>> conditions = [];
    private readonly List<AnimatorParameter> parameters = [];
    private int[] triggers = [];

    internal Transition(List<Transition>[] sources) => this.sources = sources;

    internal AnimatorState Target { get; private set; } = null!;
    internal IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>
    /// The animator lets a way from any state lead back to the current state only if this is true;
    /// a lasting condition would otherwise restart that state every frame.
    /// </summary>
    internal bool HasTrigger => triggers.Length > 0;

    /// <summary>Waits for any one of these triggers, and uses it up.</summary>
    public Transition On(params string[] anyOf)
    {
        parameters.AddRange(anyOf.Select(name => new AnimatorParameter(name, ParameterKind.Trigger)));
        // Stored as hashes, because the animator keeps its set triggers by id.
        triggers = [.. anyOf.Select(Animator.Hash)];
        return this;
    }

    public Transition When(Func<Animator, bool> condition)
    {
        conditions.Add(condition);
        return this;
    }

    public Transition When(string flag) => Reading(flag, ParameterKind.Bool).When(animator => animator.GetBool(flag));

    public Transition Unless(string flag) =>
        Reading(flag, ParameterKind.Bool).When(animator => !animator.GetBool(flag));

    public Transition When(string integer, int value) =>
        Reading(integer, ParameterKind.Integer).When(animator => animator.GetInteger(integer) == value);

    /// <summary>Waits until the state's clip has played once.</summary>
    public Transition AtEnd() => When(animator => animator.NormalizedTime >= 1);

    public void To(AnimatorState target)
    {
        Target = target;
        // Lists are tried in order, so of two ways that could both be taken, the one whose To ran
        // first wins.
        foreach (var source in sources)
            source.Add(this);
    }

    internal bool TryTake(Animator animator)
    {
        // Conditions come before triggers, so that a refused transition leaves its trigger set for
        // a later frame.
        foreach (var condition in conditions)
            if (!condition(animator))
                return false;
        // Stops at the first trigger that is set; others of the list that are also set stay so.
        foreach (var trigger in triggers)
            if (animator.TakeTrigger(trigger))
                return true;
        return !HasTrigger;
    }

    private Transition Reading(string name, ParameterKind kind)
    {
        parameters.Add(new AnimatorParameter(name, kind));
        return this;
    }
}
