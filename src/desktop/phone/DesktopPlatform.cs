using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Wimo.Desktop;

/// <summary>The Android phone that this program plays.</summary>
/// <param name="languageCode">Such as "de" or "fr-CA".</param>
/// <param name="open">Hands an address to whatever opens links.</param>
internal sealed class DesktopPlatform(Storage storage, string languageCode, Action<Uri> open) : IPlatform
{
    private readonly Lazy<string> identifier = new(() =>
        ReadOrMakeIdentifier(Path.Combine(storage.DataFolder, "phone-id"))
    );

    public RuntimePlatform Kind => RuntimePlatform.Android;

    public string PersistentDataPath => storage.PersistentFolder;

    public string TemporaryCachePath => storage.CacheFolder;

    public SystemLanguage Language { get; } =
        languageCode.Split('-', '_')[0].ToLowerInvariant() switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "he" or "iw" => SystemLanguage.Hebrew,
            "it" => SystemLanguage.Italian,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };

    /// <summary>Random and kept in the data folder, so that it tells nothing about the machine or its user.</summary>
    public string DeviceUniqueIdentifier => identifier.Value;

    public string DeviceModel => "Desktop";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>A desktop does not tell; this is that of a phone that needs no lowered quality.</summary>
    public int GraphicsMemoryMegabytes => 2048;

    public void OpenUrl(string url)
    {
        if (Links.TryRead(url, out var link))
            open(link);
        else
            Log.Warning($"[Links] Not a web or mail address: {url}");
    }

    private static string ReadOrMakeIdentifier(string file)
    {
        var made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            if (File.Exists(file) && File.ReadAllText(file) is { Length: > 0 } kept)
                return kept;
            SafeFile.Write(file, made);
        }
        catch (Exception fault) when (SafeFile.IsFileError(fault))
        {
            Log.Error(fault);
        }
        return made;
    }
}
