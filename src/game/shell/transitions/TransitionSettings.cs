namespace WimoFramework.WimoGame;

/// <summary>A request for a full-screen transition.</summary>
public sealed class TransitionSettings(TransitionProfile? profile, bool sceneLoadFinish = true)
{
    /// <summary>Whether it ends by itself half a second after the next scene load.</summary>
    public bool finishOnSceneLoad = sceneLoadFinish;

    /// <summary>Null for no transition.</summary>
    public TransitionProfile? transitionProfile = profile;
}
