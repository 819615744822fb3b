using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>A phone tells an app that has just started that it has the focus and is resumed.</summary>
internal sealed class FirstResume : IFrameSystem
{
    private bool sent;

    public void Step(float seconds)
    {
        // Nothing listens until the launch scene has handed over.
        if (sent || Scenes.Current.Loaded[^1].Name == LaunchScene.Name)
            return;
        sent = true;
        World.Current.SetFocused(true);
        World.Current.SetPaused(false);
    }
}
