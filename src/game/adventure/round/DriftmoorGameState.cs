namespace WimoFramework.WimoGame;

/// <summary>One state of a round's graph.</summary>
public sealed class DriftmoorGameState(DMGameState state)
    : WimoGameState<DriftmoorGameView, DriftmoorCanvasGroup, DriftmoorGameModel, DriftmoorGameController>
{
    private const float BoatSeconds = 0.1f;

    /// <summary>The boat sails across the screen when the state is left.</summary>
    public bool BoatTrasiton;

    public override string currentState => DriftmoorGameStates.GameStates[(int)state];

    /// <summary>The states that the graph can go to from here.</summary>
    internal List<DMGameState> Ahead { get; } = [];

    public override void OnStateEnter(Animator animator)
    {
        var panels = animator.Object.Get<DriftmoorGameView>().panels;
        panels.Build(state);
        base.OnStateEnter(animator);
        panels.BuildAhead(Ahead);
    }

    public override void OnStateExit(Animator animator)
    {
        if (BoatTrasiton && currentCanvasGroup != null)
            Routine.Start(SailPast());
        base.OnStateExit(animator);
    }

    private IEnumerator SailPast()
    {
        logic.activateBoatTrasitionPano.Dispatch();
        yield return Wait.Seconds(BoatSeconds);
        logic.resumeTransitionPano.Dispatch();
    }
}
