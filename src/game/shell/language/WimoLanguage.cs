namespace WimoFramework.WimoGame;

/// <summary>The language chosen in the settings; <see cref="NONE"/> follows the system's.</summary>
public enum WimoLanguage
{
    NONE,
    English,
    FrenchCA,
    FrenchFR,
    SpanishLA,
    Italian,
    German,
    Gaelic,
    Hebrew,
}
