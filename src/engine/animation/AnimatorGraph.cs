namespace Wimo.Engine;

/// <summary>Code that sits on a state of a graph.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}

/// <summary>A state of a graph: a clip, behaviours, and the ways out in the order in which they are tried.</summary>
public sealed class AnimatorState(string name, Clip? clip, StateBehaviour[] behaviours)
{
    public string Name { get; } = name;
    public Clip? Clip { get; } = clip;
    public IReadOnlyList<StateBehaviour> Behaviours { get; } = behaviours;
    internal List<Transition> Transitions { get; } = [];

    public override string ToString() => Name;
}

/// <summary>
/// The states and transitions of a state machine; the first state is entered first.
/// <code>graph.From(menu).On("Next").When("Quickplay").To(game);</code>
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<AnimatorState> states = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Parameters that only code reads.</summary>
    public List<AnimatorParameter> Declared { get; } = [];

    /// <summary>The parameters that its transitions name, and the declared ones.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters =>
        [
            .. AnyStateTransitions
                .Concat(states.SelectMany(state => state.Transitions))
                .SelectMany(way => way.Parameters)
                .Concat(Declared)
                .Distinct(),
        ];

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>A graph that plays one clip whenever its object is activated.</summary>
    public static AnimatorGraph Playing(Clip clip)
    {
        var graph = new AnimatorGraph();
        graph.State("Play", clip);
        return graph;
    }

    public AnimatorState State(string name, Clip? clip = null, params StateBehaviour[] behaviours)
    {
        states.Add(new AnimatorState(name, clip, behaviours));
        return states[^1];
    }

    public AnimatorState State(string name, StateBehaviour behaviour) => State(name, null, behaviour);

    public Transition From(params AnimatorState[] sources) => new([.. sources.Select(source => source.Transitions)]);

    /// <summary>Tried before a state's own transitions. On a trigger it also restarts the state that it leads to.</summary>
    public Transition FromAny() => new([AnyStateTransitions]);
}
