namespace WimoFramework.WimoGame;

/// <summary>The themes of a round.</summary>
public static class RoundMusic
{
    public const string Gameplay = "Gameplay_Theme";
    public const string Gremlins = "Gremlin_Attack";
    public const string Trap = "Trap";
}
