namespace Wimo.Engine;

/// <summary>
/// Runs a state machine, taking at most one transition a frame. A trigger stays set until a transition takes it or it is
/// reset. When its object is deactivated it forgets its state and parameters.
/// </summary>
public sealed class Animator(AnimatorGraph? graph) : Component
{
    private const float BeforeStart = -1;

    private readonly Dictionary<int, float> values = [];
    private readonly HashSet<int> triggers = [];
    private (AnimatorState State, float NormalizedTime)? requested;
    private float firedUntil;

    public Animator()
        : this(null) { }

    /// <summary>After a state's behaviours were told of its entry.</summary>
    public event Action<AnimatorState>? StateEntered;

    public AnimatorGraph? Graph { get; set; } = graph;

    /// <summary>Null until the first frame.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>Seconds since the state was entered.</summary>
    public float StateTime { get; private set; }

    /// <summary>How many times the state's clip has played; 1 for a state without one.</summary>
    public float NormalizedTime => State?.Clip is { Length: > 0 } clip ? StateTime / clip.Length : 1;

    public float Speed { get; set; } = 1;

    /// <summary>While this gives true, no transition is taken and triggers wait.</summary>
    public Func<bool>? Hold { get; set; }

    /// <summary>The id of a parameter or state name.</summary>
    public static int Hash(string name) => name.GetHashCode(StringComparison.Ordinal);

    public bool IsIn(string stateName) => State?.Name == stateName;

    public bool HasState(string stateName) => FindState(stateName) != null;

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int id) => triggers.Remove(id);

    public void ResetAllTriggers() => triggers.Clear();

    /// <summary>The value of a bool, or whether a trigger of that name is set.</summary>
    public bool GetBool(string name) => GetBool(Hash(name));

    public bool GetBool(int id) => GetFloat(id) != 0 || triggers.Contains(id);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public int GetInteger(string name) => GetInteger(Hash(name));

    public int GetInteger(int id) => (int)GetFloat(id);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetInteger(int id, int value) => SetFloat(id, value);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int id) => values.GetValueOrDefault(id);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int id, float value) => values[id] = value;

    /// <summary>Goes to a state, or starts it again, when the state machines next run.</summary>
    public void Play(string stateName, float normalizedTime = 0) =>
        requested = (
            FindState(stateName) ?? throw new ArgumentException($"{Object.Path} has no state {stateName}."),
            normalizedTime
        );

    internal bool TakeTrigger(int id) => triggers.Remove(id);

    internal void Advance()
    {
        if (Graph is not { States.Count: > 0 })
            return;
        if (requested is var (state, normalizedTime))
        {
            requested = null;
            Enter(state, normalizedTime);
            return;
        }

        if (State == null)
            Enter(Graph.States[0]);
        else
        {
            StateTime += Time.Delta * Speed;
            Pose();
            for (var i = 0; i < State?.Behaviours.Count; i++)
                State.Behaviours[i].OnStateUpdate(this);
        }

        if (
            State != null
            && Hold?.Invoke() != true
            && (Choose(Graph.AnyStateTransitions, true) ?? Choose(State.Transitions, false)) is { } next
        )
            Enter(next);
    }

    /// <summary>Takes the first pose at once, so that no frame shows the objects unposed.</summary>
    protected internal override void OnEnable()
    {
        if (State == null && Graph is { States: [var first, ..] })
            first.Clip?.Sample(0);
    }

    protected internal override void OnDisable()
    {
        if (Object.IsActive)
            return;
        State = null;
        requested = null;
        values.Clear();
        triggers.Clear();
    }

    private AnimatorState? FindState(string name) => Graph?.States.FirstOrDefault(state => state.Name == name);

    private AnimatorState? Choose(List<Transition> transitions, bool fromAny)
    {
        foreach (var transition in transitions)
            if ((!fromAny || transition.HasTrigger || transition.Target != State) && transition.TryTake(this))
                return transition.Target;
        return null;
    }

    private void Enter(AnimatorState next, float normalizedTime = 0)
    {
        foreach (var behaviour in State?.Behaviours ?? [])
            behaviour.OnStateExit(this);
        State = next;
        StateTime = normalizedTime * (next.Clip?.Length ?? 0);
        firedUntil = StateTime > 0 ? StateTime : BeforeStart;
        foreach (var behaviour in next.Behaviours)
            behaviour.OnStateEnter(this);
        StateEntered?.Invoke(next);
        Pose();
    }

    private void Pose()
    {
        if (State?.Clip is not { } clip)
            return;
        var after = firedUntil;
        firedUntil = StateTime;
        clip.Sample(StateTime);
        clip.Fire(after, StateTime);
    }
}
