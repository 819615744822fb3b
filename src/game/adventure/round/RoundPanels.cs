namespace WimoFramework.WimoGame;

/// <summary>
/// Builds the panel of each state of a round from its row of the catalogue, the first time that it can be needed: for
/// the states that may follow the one entered, one at a time in two frames, the first making the panel and the second
/// setting it up; and at the latest, at once, as its state is entered.
/// </summary>
internal sealed class RoundPanels(DriftmoorGameController controller, DriftmoorGameView view) : Component
{
    private readonly HashSet<DMGameState> built = [];
    private readonly Queue<DMGameState> ahead = new();

    /// <summary>A panel made ahead, still to be set up.</summary>
    private (DMGameState State, SceneObject Panel)? made;

    public void Build(DMGameState state)
    {
        if (built.Contains(state))
            return;
        if (made is { } early && early.State == state)
        {
            made = null;
            SetUp(state, early.Panel);
        }
        else
            SetUp(state, Make(state));
    }

    /// <summary>
    /// Compiles, on any thread, what keeping track of the round's states needs the first time, which would otherwise
    /// be done in the frame that shows the first round.
    /// </summary>
    public static void WarmUp()
    {
        var states = new HashSet<DMGameState>();
        var ahead = new Queue<DMGameState>();
        foreach (var row in RoundCatalogue.Rows)
            ahead.Enqueue(row.State);
        while (ahead.TryDequeue(out var state))
            if (states.Add(state))
                _ = states.Count(other => RoundCatalogue.Depth(other) < RoundCatalogue.Depth(state));
        _ = states.Contains(default);
    }

    /// <summary>Another island's trap cannot follow.</summary>
    public void BuildAhead(IEnumerable<DMGameState> states)
    {
        foreach (var state in states)
            if (RoundCatalogue.Of(state).Island is not { } island || island == controller.Island)
                ahead.Enqueue(state);
    }

    protected override void Update()
    {
        if (made is { } early)
        {
            made = null;
            SetUp(early.State, early.Panel);
            return;
        }
        while (ahead.TryDequeue(out var state))
            if (!built.Contains(state))
            {
                made = (state, Make(state));
                return;
            }
    }

    private SceneObject Make(DMGameState state) => RoundCatalogue.Of(state).Panel(controller);

    private void SetUp(DMGameState state, SceneObject made)
    {
        built.Add(state);
        var panel = Object.Spawn(made);
        var depth = RoundCatalogue.Depth(state);
        panel.SiblingIndex = built.Count(other => RoundCatalogue.Depth(other) < depth);

        // As a panel of a scene being built does, it wakes shown and is then put away until its state is entered.
        var group = panel.Get<DriftmoorCanvasGroup>();
        view.statesToWimoCanvasGroups[group.currentState] = group;
        group.gameStateAnimator = view.Object.Get<Animator>();
        panel.SetActive(false);
        group.canvasGroup.Alpha = 0;
    }
}
