namespace WimoFramework.WimoGame;

/// <summary>Gives each step of the levers' countdown a thump and a note, and greys a heart for each failed try.</summary>
internal sealed class CountdownBeat(TeamSwitchPull game, SceneObject counter, Image[] hearts) : Component
{
    private static readonly Color Lost = Theme.Ink.WithAlpha(0.45f);

    private string? said;

    protected override void OnEnable() => said = null;

    protected override void LateUpdate()
    {
        if (game.counter.Text == said)
            return;
        said = game.counter.Text;
        counter.Bump(0.35f);
        if (!game.endGame)
            game.PlaySFX(game.gameStarted ? "SFX_Count_Go" : "SFX_Count");
        for (var i = 0; i < hearts.Length; i++)
            hearts[i].Color = i < hearts.Length - game.roundCounter ? Color.White : Lost;
    }
}
