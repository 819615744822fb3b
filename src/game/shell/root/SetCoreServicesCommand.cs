namespace WimoFramework.WimoGame;

/// <summary>Lets every context inject the menu state machine and the audio services of the root object.</summary>
public sealed class SetCoreServicesCommand : Command
{
    [Inject(WimoMenuConstants.WIMO_ROOT_CONTEXT_VIEW)]
    public SceneObject RootContextView { get; set; } = null!;

    public override void Execute()
    {
        ShareFromRoot<WimoAnimator>(WimoMenuConstants.WIMO_STATE_MACHINE);
        ShareFromRoot<AudioServices>();
    }

    private void ShareFromRoot<T>(string? name = null)
        where T : Component
    {
        var service =
            RootContextView.FindInChildren<T>()
            ?? throw new InvalidOperationException($"The root object has no {typeof(T).Name}.");
        Injector.Bind<T>(name).ToValue(service).CrossContext();
    }
}
