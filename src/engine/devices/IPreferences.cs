namespace Wimo.Engine;

/// <summary>Small numbers that outlast a run, by name.</summary>
public interface IPreferences
{
    /// <summary>0 when nothing is stored.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);
}
