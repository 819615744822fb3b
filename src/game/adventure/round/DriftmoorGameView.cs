namespace WimoFramework.WimoGame;

/// <summary>The view of the scene in which a round is played.</summary>
public sealed class DriftmoorGameView : GameView<DriftmoorCanvasGroup, DriftmoorGameModel, DriftmoorGameController>
{
    public ActivateBoatTransitionPano activateBoatTrasitionPano = null!;
    public ResumeTransitionPano resumeTransitionPano = null!;
    internal RoundPanels panels = null!;

    public override string GameId => "Tollerwick";
}
