/*
 * Connects one panel to the toggle signal that the panels share. Each mediator hears every toggle,
 * and only one whose Name equals the state's SceneName reacts: it plays the state's sounds, starts
 * the view's entry or exit and then calls the subclass's hook. Listening lasts from OnRegister to
 * OnRemove.
 */
namespace WimoFramework.WimoGame;

/// <summary>Shows and hides the panel of the menu state that bears its object's name.</summary>
public abstract class BaseObjectMenuStateMediator : Mediator
{
    [Inject]
    public ToggleObjectMenuStateSignal ToggleObjectMenuStateSignal { get; set; } = null!;

    [Inject]
    public PlayWimoBGMSignal PlayWimoBGMSignal { get; set; } = null!;

    [Inject]
    public PlayWimoSFXSignal PlayWimoSFXSignal { get; set; } = null!;

    public abstract BaseObjectMenuStateView BaseObjectMenuStateView { get; }

    public override void OnRegister()
    {
        // Hides the panel directly, with no exit animation or sound; the listener added next is
        // what can show it again.
        BaseObjectMenuStateView.Object.SetActive(false);
        ToggleObjectMenuStateSignal.AddListener(ShowObjectBasedMenuState);
        RegisterMenuStateDependentSignals();
    }

    public override void OnRemove()
    {
        ToggleObjectMenuStateSignal.RemoveListener(ShowObjectBasedMenuState);
        UnRegisterMenuStateDependentSignals();
    }

    public void ShowObjectBasedMenuState(ObjectMenuState menuState, bool status)
    {
        if (IsDestroyed || menuState.SceneName != Name)
            return;
        menuState.PlaySounds(status, PlayWimoBGMSignal, PlayWimoSFXSignal);
        if (status)
        {
            BaseObjectMenuStateView.AnimateEntry();
            MenuStateObjectEnabled();
        }
        else
        {
            // A fade or animation goes on after this call returns, so the hook below can run while
            // the panel is still visible.
            BaseObjectMenuStateView.AnimateExit();
            MenuStateObjectDisabled();
        }
    }

    protected abstract void MenuStateObjectEnabled();

    protected abstract void MenuStateObjectDisabled();

    protected virtual void RegisterMenuStateDependentSignals() { }

    protected virtual void UnRegisterMenuStateDependentSignals() { }
}
