namespace WimoFramework.WimoGame;

/// <summary>The overlay that covers the screen while a downloaded scene is loaded.</summary>
public sealed class LoadingView : View
{
    /// <summary>The caption.</summary>
    public required Label Text;
}
