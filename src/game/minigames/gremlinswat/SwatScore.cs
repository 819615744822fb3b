namespace WimoFramework.WimoGame;

/// <summary>Lights a star for each swatted gremlin, and drains the bar of the time that is left.</summary>
internal sealed class SwatScore(GremlinSwat game, Image[] stars, Image timeLeft) : Component
{
    private static readonly Color Unlit = Color.White.WithAlpha(0.35f);

    protected override void LateUpdate()
    {
        timeLeft.FillAmount = game.timeLimit / GremlinSwat.SecondsToPlay;
        for (var i = 0; i < stars.Length; i++)
        {
            var color = i < game.gremlinsSwatted ? Theme.Sun : Unlit;
            if (color == Theme.Sun && stars[i].Color != color)
                stars[i].Object.Bump(0.9f);
            stars[i].Color = color;
        }
    }
}
