namespace WimoFramework.WimoGame;

/// <summary>How the audio services pick numbered clips, and what they say of a name that has no clip.</summary>
internal static class ClipNames
{
    /// <summary>The name followed by a number from 01 up to and including <paramref name="highest"/>.</summary>
    public static string Numbered(string name, int highest) => $"{name}{Dice.Range(1, highest + 1):00}";

    public static void WarnOfMissingEffect(string name) => Warn(name, $"'{name}'");

    public static void WarnOfMissingClip(string name) => Warn(name, name);

    /// <summary>Leaves the log alone, but fails a test or a playtest.</summary>
    public static void ReportMissing(string name)
    {
        if (name != WimoSFX.None)
            Log.Missing("sound", name);
    }

    private static void Warn(string name, string shownAs)
    {
        Log.Warning($"AudioClip with name: {shownAs} doesn't exist.");
        ReportMissing(name);
    }
}
