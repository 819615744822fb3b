namespace WimoFramework.WimoGame;

/// <summary>The text table, for those who have their services injected.</summary>
public sealed class LocalizationService : BaseSettingsService<Dictionary<string, Dictionary<WimoLanguage, string>>>
{
    public override string SettingsFileName =>
        throw new NotImplementedException("Texts come from the text table, not from a settings file.");

    public string GetText(string key) => Localization.GetText(key);
}

/// <summary>Texts as a flat list, one entry for each key and language.</summary>
public sealed class WimoLocalizationSettings
{
    public sealed record Entry(string Key, WimoLanguage Language, string Text);

    public List<Entry> Localizations = [];
}
