namespace WimoFramework.WimoGame;

/// <summary>The names of the themes that code refers to.</summary>
public static class WimoBGM
{
    public const string None = "None";
    public const string Main_Menu_Theme = "Main_Menu_Theme";
    public const string Gameplay_Theme = "Gameplay_Theme";
    public const string Trap = "Trap";
}
