/*
 * Holds names that are matched as text, so a changed value must also change wherever the same name
 * is written out.
 */
namespace WimoFramework.WimoGame;

/// <summary>The injection and animation names that the shell shares.</summary>
public static class WimoMenuConstants
{
    public const string WIMO_ROOT_CONTEXT_VIEW = "WimoRootContextView";
    /// <summary>
    /// Names the WimoAnimator injection that SetupEditorDebugSceneCommand asks for.
    /// </summary>
    public const string WIMO_STATE_MACHINE = "WimoStateMachine";
    public const string WIMO_MENU_ENTRY_ANIMATION_TRIGGER = "AnimateEntryTrigger";
    public const string WIMO_MENU_ENTRY_ANIMATION_STATE = "AnimateEntry";
    public const string WIMO_MENU_EXIT_ANIMATION_TRIGGER = "AnimateExitTrigger";
    public const string WIMO_MENU_EXIT_ANIMATION_STATE = "AnimateExit";
    public const string FIRST_SCENE = WimoScene.Start;
}
