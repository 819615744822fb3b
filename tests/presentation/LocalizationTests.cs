using System.Text.Json;
using System.Text.RegularExpressions;

namespace Wimo.Tests;

public sealed class LocalizationTests
{
    private static string StoredFile => Constants.LOCALIZATION_PERSISTENT_PATH + Constants.LOCAL_LOCALIZATION_FILENAME;

    [Fact]
    public void EveryKeyIsWrittenOnceInAllLanguagesWithTheSamePlaceholders()
    {
        var keys = Directory
            .GetFiles(Path.Combine(App.DataPath, "texts"), "*.json")
            .SelectMany(file => JsonElement.Parse(File.ReadAllText(file)).EnumerateObject());
        Assert.Empty(keys.CountBy(key => key.Name).Where(count => count.Value > 1).Select(count => count.Key));

        Assert.Empty(
            from entry in LocalizationObject.FromJson(BuiltInTexts.Json).localizations
            let texts = entry.Value.strings.Values
            where texts.Count(text => text != "") != 8 || texts.Select(Placeholders).Distinct().Count() != 1
            select entry.Key
        );

        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Distinct().Order());
    }

    [Theory]
    [InlineData("de-AT", LanguageCode.de, "Einstellungen")]
    [InlineData("fr", LanguageCode.fr_ca, "Paramètres")]
    [InlineData("ja", LanguageCode.en, "Settings")]
    public void TheFirstLookupSeedsTheFileAndFollowsTheSystem(string system, LanguageCode code, string text)
    {
        using var phone = Offline(system);

        Assert.Equal(text, Localization.GetText("settings_title"));
        Assert.Equal(code, Localization.GetLanguage());
        Assert.Equal(BuiltInTexts.Json, File.ReadAllText(StoredFile));
    }

    [Fact]
    public void AStoredTableWinsButHidesNoBuiltInKey()
    {
        using var phone = Offline();
        SafeFile.Write(StoredFile, Table("settings_title", @"one\\ntwo\tthree {0"));

        Assert.Equal("one\ntwo\nthree {0", Localization.Format("settings_title", 5));
        Assert.Equal("Light: 5 min", Localization.Format("activity_panel_breakdown_light", 5));
        Assert.Empty(phone.World.Faults);

        Assert.Equal("no_such_key", Localization.GetText("no_such_key"));
        Assert.Contains("no_such_key", Assert.Single(phone.World.Faults));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{ "localizations": { "a": null } }""")]
    [InlineData("""{ "localizations": { "start_splash": { "strings": { "en": "" } } } }""")]
    public void AnUnsoundTableIsNeverUsed(string unsound)
    {
        using var phone = Offline();
        SafeFile.Write(StoredFile, unsound);
        Assert.Equal("Settings", Localization.GetText("settings_title"));
        Assert.Equal(BuiltInTexts.Json, File.ReadAllText(StoredFile));

        var downloaded = Table("settings_title", "Options");
        Localization.WriteRemoteLocalizationFileIntoPersistentPath(200, downloaded);
        Localization.WriteRemoteLocalizationFileIntoPersistentPath(200, unsound);
        Localization.WriteRemoteLocalizationFileIntoPersistentPath(500, Table("settings_title", "Error"));

        Assert.Equal("Options", Localization.GetText("settings_title"));
        Assert.Equal(downloaded, File.ReadAllText(StoredFile));
    }

    private static Phone Offline(string language = "en") =>
        Phone.Headless(new Options { Backend = BackendChoice.Off, Language = language });

    private static string Table(string key, string english) =>
        $$"""{ "localizations": { "{{key}}": { "strings": { "en": "{{english}}", "xx": "?" } } } }""";
}
