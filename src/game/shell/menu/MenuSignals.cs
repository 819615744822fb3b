namespace WimoFramework.WimoGame;

/// <summary>Fires a trigger of the menu graph.</summary>
public sealed class SetMenuStateTriggerSignal : Signal<string>;

/// <summary>Sets a bool of the menu graph.</summary>
public sealed class SetMenuStateConditionSignal : Signal<string, bool>;

/// <summary>The menu graph has entered a state.</summary>
public sealed class ProcessNextMenuStateSignal : Signal<BaseMenuState>;

/// <summary>A full screen replaces everything.</summary>
public sealed class SwitchSceneMenuStateSignal : Signal<BaseMenuState>;

/// <summary>A popup opens over a full screen.</summary>
public sealed class PushMenuStateSignal : Signal<BaseMenuState>;

/// <summary>A popup closes.</summary>
public sealed class PopMenuStateSignal : Signal<BaseMenuState>;

/// <summary>A popup opens in another's place.</summary>
public sealed class ReplaceMenuStateSignal : Signal<BaseMenuState>;

/// <summary>A state's screen is in place. Every living screen hears it, not only that one.</summary>
public sealed class SetupSceneMenuStateSignal : Signal<BaseMenuState>;

/// <summary>Shows or hides the panel of a state.</summary>
public sealed class ToggleObjectMenuStateSignal : Signal<ObjectMenuState, bool>;

/// <summary>A screen has come in.</summary>
public sealed class MenuStateEntryAnimationEndedSignal : Signal;

/// <summary>A screen has gone out.</summary>
public sealed class MenuStateExitAnimationEndedSignal : Signal;
