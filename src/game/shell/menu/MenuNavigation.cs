namespace WimoFramework.WimoGame;

/// <summary>Where the menus stand, for whoever needs to know without taking part.</summary>
public static class MenuNavigation
{
    /// <summary>The graph's name for the state last entered, such as "TagScan"; null before the first.</summary>
    public static string? StateName => Run.Machine?.State?.Name;

    /// <summary>A screen is on its way in or out. Input is off and triggers wait.</summary>
    public static bool IsSequenceRunning => Run.Sequences.Exists(static sequence => sequence.IsRunning);

    /// <summary>A popup or panel lies over the full screen.</summary>
    public static bool IsCovered => Context.First?.Injector.Get<WimoSceneStack>().Count > 1;

    /// <summary>The menu graph's own state machine, for a screen that reads or sets one of its bools directly.</summary>
    internal static Animator? Machine => Run.Machine;

    private static State Run => World.State<State>();

    /// <summary>Steps that end once the sequence of the state being entered has run.</summary>
    internal static IEnumerator UntilSettled()
    {
        do yield return null;
        while (IsSequenceRunning);
    }

    /// <summary>Makes the menu graph wait while a sequence runs, so that sequences never interleave.</summary>
    internal static void Attach(Animator machine)
    {
        Run.Machine = machine;
        machine.Hold = static () => IsSequenceRunning;
    }

    internal static CommandBinding Watch(CommandBinding sequence)
    {
        Run.Sequences.Add(sequence);
        return sequence;
    }

    /// <summary>Forgets what a screen fired on its way out, which the next one would take for its own.</summary>
    internal static void DropTriggers() => Run.Machine?.ResetAllTriggers();

    private sealed class State
    {
        public Animator? Machine { get; set; }

        public List<CommandBinding> Sequences { get; } = [];
    }
}
