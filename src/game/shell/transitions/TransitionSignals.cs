namespace WimoFramework.WimoGame;

/// <summary>Covers the screen.</summary>
public sealed class TransitionStartSignal : Signal<TransitionSettings>;

/// <summary>Takes the cover away.</summary>
public sealed class TransitionEndSignal : Signal;

/// <summary>Picks the root background: 1 is the selection background, any other the start background.</summary>
public sealed class SetWimoBackgroundCanvas : Signal<int>;

/// <summary>Closes (true) or opens the doors over the screen.</summary>
public sealed class SetDoorsTransitionSignal : Signal<bool>;

/// <summary>Sails the ship in over the screen.</summary>
public sealed class ActivateBoatTransitionPano : Signal;

/// <summary>Sails the ship away again.</summary>
public sealed class ResumeTransitionPano : Signal;
