namespace WimoFramework.WimoGame;

/// <summary>The menu state of a round, which waits while anything covers it.</summary>
public sealed class GameMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Game;

    public override bool StandsStillWhenCovered => true;
}
