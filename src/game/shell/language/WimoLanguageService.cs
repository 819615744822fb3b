/*
 * Looks the system's language up in a fixed list and falls back to English.
 */
namespace WimoFramework.WimoGame;

/// <summary>Maps the system's language to one of the game's.</summary>
public static class WimoLanguageService
{
    public static WimoLanguage GetWimoLanguageFromSystem(SystemLanguage systemLanguage)
    {
        // Null means no match, which keeps a system set to English out of the error log. French
        // gives FrenchCA and Spanish gives SpanishLA; FrenchFR and Gaelic are never returned here.
        WimoLanguage? language = systemLanguage switch
        {
            SystemLanguage.English => WimoLanguage.English,
            SystemLanguage.French => WimoLanguage.FrenchCA,
            SystemLanguage.Spanish => WimoLanguage.SpanishLA,
            SystemLanguage.Italian => WimoLanguage.Italian,
            SystemLanguage.German => WimoLanguage.German,
            SystemLanguage.Hebrew => WimoLanguage.Hebrew,
            _ => null,
        };
        if (language is null)
            Log.Error($"[WimoLanguage] No wimo language defined for: {systemLanguage}");
        return language ?? WimoLanguage.English;
    }
}
