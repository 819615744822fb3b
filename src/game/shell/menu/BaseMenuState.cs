namespace WimoFramework.WimoGame;

/// <summary>The behaviour on a state of the menu graph: what is shown while the state is active, and with what sound.</summary>
public abstract class BaseMenuState : StateBehaviour
{
    public const string Silence = "None";

    public string EnterBGM = Silence;
    public string ExitBGM = Silence;
    public string EnterSFX = Silence;
    public string ExitSFX = Silence;

    /// <summary>The name of the screen's scene and of its top object.</summary>
    public abstract string SceneName { get; }

    /// <summary>False for a popup or panel over the screen below.</summary>
    public abstract bool FullScreen { get; }

    public override void OnStateEnter(Animator animator) =>
        animator.Object.Get<MenuStateMachineView>().EnteredMenuState(this);

    /// <summary>The active object that shows this state, if there is one.</summary>
    internal abstract SceneObject? FindScreen();

    /// <summary>Asks for the music and the effect that go with coming in or going out.</summary>
    internal void PlaySounds(bool entering, PlayWimoBGMSignal music, PlayWimoSFXSignal effects)
    {
        var (theme, effect) = entering ? (EnterBGM, EnterSFX) : (ExitBGM, ExitSFX);
        if (theme != Silence)
            music.Dispatch(theme);
        if (effect != Silence)
            effects.Dispatch(effect);
    }
}
