namespace WimoFramework.WimoGame;

/// <summary>Marks the how-to-play picture of one downloadable scene.</summary>
public sealed class DLCSmallHowToPlayEntry : Component
{
    public string dlcStringID = "";
}
