namespace WimoFramework.WimoGame;

/// <summary>The panel of one state of a round.</summary>
public sealed class DriftmoorCanvasGroup(DMGameState state) : WimoCanvasGroup
{
    public DMGameState state { get; } = state;

    public override string currentState => DriftmoorGameStates.GameStates[(int)state];
}
