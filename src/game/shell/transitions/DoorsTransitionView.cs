namespace WimoFramework.WimoGame;

/// <summary>The temple doors between a round and its AR scene.</summary>
public sealed class DoorsTransitionView : View
{
    public const string Closed = "Enabled";

    public void SetDoorsTransition(bool value) => Object.Get<Animator>().SetBool(Closed, value);
}

/// <summary>Closes and opens the doors on request. Only the AR scene is entered behind closed doors.</summary>
public sealed class DoorsTransitionMediator : Mediator
{
    [Inject]
    public SetDoorsTransitionSignal SetDoorsTransitionSignal { get; set; } = null!;

    [Inject]
    public ProcessNextMenuStateSignal ProcessNextMenuStateSignal { get; set; } = null!;

    [Inject]
    public DoorsTransitionView View { get; set; } = null!;

    public override void OnRegister()
    {
        SetDoorsTransitionSignal.AddListener(View.SetDoorsTransition);
        ProcessNextMenuStateSignal.AddListener(OnStateEntered);
    }

    public override void OnRemove()
    {
        SetDoorsTransitionSignal.RemoveListener(View.SetDoorsTransition);
        ProcessNextMenuStateSignal.RemoveListener(OnStateEntered);
    }

    private void OnStateEntered(BaseMenuState state)
    {
        if (state.SceneName != WimoScene.ARScene)
            View.SetDoorsTransition(false);
    }
}
