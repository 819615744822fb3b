/*
 * Carries out the developer's shortcuts by driving the menu's state machine, the running round or
 * the device record. DebugMenuPanel builds it and ties its methods to buttons. The round shortcuts
 * do nothing outside the game scene, because RunningGame is null there.
 */
namespace WimoFramework.WimoGame;

/// <summary>A developer's shortcuts through the game. Its button shows only when the setting asks for it.</summary>
public sealed class DebugMenu : Component
{
    public const string Setting = "developer:debugMenu";

    private const float FadeTime = 0.2f;
    private const int MinigamesOfAWonIsland = 4;

    public CanvasGroup canvasGroup = null!;
    public Animator menuStateMachine = null!;
    public Button debugMenuButton = null!;
    public Raycaster graphicRaycaster = null!;

    private WimoDevice? WimoDevice;

    private DriftmoorGameController? RunningGame =>
        menuStateMachine.IsIn(WimoScene.Game) ? Scenes.Find<DriftmoorGameController>() : null;

    /// <summary>
    /// Interaction is switched in the fade's callback, not at the call.
    /// </summary>
    public void SetDebugMenu(bool shown) =>
        canvasGroup.FadeAlphaTo(shown ? 1 : 0, FadeTime, callback: () => canvasGroup.EnableInteraction(shown));

    public void TriggerARScene()
    {
        menuStateMachine.SetTrigger(MenuStateTrigger.ARScan);
        SetDebugMenu(false);
    }

    public void WinCurrentIsland()
    {
        // Also leaves when the round has no animator yet.
        if (RunningGame?.GameStateAnimator is not { } round)
            return;
        // The count is set before the trigger, so that a transition fired by the trigger already
        // sees 4.
        round.SetInteger("MinigamesCompleted", MinigamesOfAWonIsland);
        round.SetTrigger("EndMiniGame");
    }

    public void WinCurrentMinigame() => RunningGame?.FinishedMiniGame();

    public void SkipAR()
    {
        if (menuStateMachine.IsIn(WimoScene.ARScene))
            menuStateMachine.SetTrigger(MenuStateTrigger.Next);
    }

    public void UnlockAllIslands()
    {
        // The record is taken from whichever of these objects the scenes hold. With none of them
        // present the last one found is used again, and before any was found the shortcut does
        // nothing.
        WimoDevice =
            Scenes.Find<DriftmoorGameController>()?.WimoDevice
            ?? Scenes.Find<IslandView>()?.WimoDevice
            ?? Scenes.Find<IntroView>()?.WimoDevice
            ?? WimoDevice;
        // Only the entry at index 0 is unlocked, and the change is made in memory without a save
        // here.
        WimoDevice?.IslandSaveData.ForEach(island => island.IsIslandLockedForPair[0] = false);
    }

    public void IncrementIslandCompletion()
    {
        // Called first because it also finds the record that the next line changes.
        UnlockAllIslands();
        WimoDevice?.IslandSaveData.ForEach(island => island.timesCompleted++);
    }

    protected override void Start() => debugMenuButton.Object.SetActive(Settings.IsOn(Setting));

    // The menu sequences switch every raycaster off.
    protected override void Update() => graphicRaycaster.Enabled = true;
}
