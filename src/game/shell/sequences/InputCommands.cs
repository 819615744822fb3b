/*
 * Switches touch input off and on by setting the Enabled flag of raycasters. The first command
 * covers every raycaster that the scene search returns. The other two work only beneath the object
 * that the stack gives for its top state, so the stack at the moment they run decides which screen
 * they affect.
 */
namespace WimoFramework.WimoGame;

/// <summary>Makes every canvas ignore touches.</summary>
public sealed class DisableAllInputCommand : Command
{
    public override void Execute()
    {
        foreach (var raycaster in Scenes.FindAll<Raycaster>())
            raycaster.Enabled = false;
    }
}

/// <summary>Makes the top screen ignore touches.</summary>
public sealed class DisableTopInputCommand : Command
{
    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    public override void Execute()
    {
        // An empty stack or a missing screen ends the command quietly, with no log entry.
        if (WimoSceneStack.Count == 0 || WimoSceneStack.GetTopGameObjectForTopMenuState() is not { } screen)
            return;
        foreach (var raycaster in screen.FindAllInChildren<Raycaster>(includeInactive: true))
            raycaster.Enabled = false;
    }
}

/// <summary>Lets the top screen take touches, and move again if it stood still under a popup.</summary>
public sealed class EnableTopInputCommand : Command
{
    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    public override void Execute()
    {
        if (WimoSceneStack.Count == 0)
            return;
        // The pattern rejects null and a screen that is already destroyed. The count test above is
        // what allows Peek in the log line.
        if (WimoSceneStack.GetTopGameObjectForTopMenuState() is not { IsDestroyed: false } screen)
        {
            Log.Error(
                "[EnableTopInputCommand] Caught exception when trying to find Graphic Raycaster. Safely handled, exception below."
            );
            Log.Error($"No object shows the menu state {WimoSceneStack.Peek().SceneName}.");
            return;
        }
        // Clears the flag that ProcessNextMenuStateCommand sets on a covered screen.
        screen.Frozen = false;
        foreach (var raycaster in screen.FindAllInChildren<Raycaster>(includeInactive: true))
            raycaster.Enabled = true;
    }
}
