namespace WimoFramework.WimoGame;

/// <summary>
/// Builds the panel of each state of a round from its row of the catalogue, the first time that it can be needed: one a
/// frame for the states that may follow the one entered, and at the latest as its state is entered.
/// </summary>
internal sealed class RoundPanels(DriftmoorGameController controller, DriftmoorGameView view) : Component
{
    private readonly HashSet<DMGameState> built = [];
    private readonly Queue<DMGameState> ahead = new();

    public void Build(DMGameState state)
    {
        if (!built.Add(state))
            return;
        var panel = Object.Spawn(RoundCatalogue.Of(state).Panel(controller));
        var depth = RoundCatalogue.Depth(state);
        panel.SiblingIndex = built.Count(other => RoundCatalogue.Depth(other) < depth);

        // As a panel of a scene being built does, it wakes shown and is then put away until its state is entered.
        var group = panel.Get<DriftmoorCanvasGroup>();
        view.statesToWimoCanvasGroups[group.currentState] = group;
        group.gameStateAnimator = view.Object.Get<Animator>();
        panel.SetActive(false);
        group.canvasGroup.Alpha = 0;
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
        while (ahead.TryDequeue(out var state))
            if (!built.Contains(state))
            {
                Build(state);
                return;
            }
    }
}
