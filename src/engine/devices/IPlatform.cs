namespace Wimo.Engine;

public enum RuntimePlatform
{
    Android,
    IPhone,
    Editor,
    Other,
}

public enum SystemLanguage
{
    Unknown,
    English,
    French,
    German,
    Hebrew,
    Italian,
    Spanish,
}

/// <summary>What the phone says about itself.</summary>
public interface IPlatform
{
    RuntimePlatform Kind { get; }

    /// <summary>Without a closing slash.</summary>
    string PersistentDataPath { get; }

    /// <summary>For files that need not last. It may not exist yet.</summary>
    string TemporaryCachePath { get; }

    SystemLanguage Language { get; }
    string DeviceUniqueIdentifier { get; }
    string DeviceModel { get; }
    string OperatingSystem { get; }
    int GraphicsMemoryMegabytes { get; }

    /// <summary>Hands the address to the system's opener, if <see cref="Links"/> lets it through.</summary>
    void OpenUrl(string url);
}
