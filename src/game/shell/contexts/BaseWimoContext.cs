/*
 * Fixes the skeleton that contexts fill in: MapBindings runs the six binding steps in one order,
 * with the shared signals and commands first. Start and OnRemove then frame the context's life by
 * dispatching StartSignal and EndSignal from its own injector. Both signals must therefore be
 * bound before Start reaches its dispatch.
 */
namespace WimoFramework.WimoGame;

/// <summary>The order in which every context binds, the bindings that all share, and their start and end signals.</summary>
public abstract class BaseWimoContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : Context(view, startup)
{
    public override Context Start()
    {
        // The base start goes first, so that listeners of StartSignal hear it only after that work
        // is done.
        base.Start();
        Injector.Get<StartSignal>().Dispatch();
        return this;
    }

    public override void OnRemove()
    {
        // Dispatched ahead of the base removal, while the injector can still be asked for the
        // signal.
        Injector.Get<EndSignal>().Dispatch();
        base.OnRemove();
    }

    protected sealed override void MapBindings()
    {
        BindBaseComponents();
        BindModels();
        BindServices();
        BindViews();
        BindCommands();
        BindSignals();
    }

    /// <summary>
    /// An override has to call this one, or Start and OnRemove find no signal bound here to
    /// dispatch.
    /// </summary>
    protected virtual void BindBaseComponents()
    {
        Injector.Bind<StartSignal>().AsSingleton();
        Injector.Bind<EndSignal>().AsSingleton();
        Injector.Bind<ResetDeviceSignal>().AsSingleton();
        Commands.Bind<OpenURLSignal>().To<OpenURLCommand>();
        Commands.Bind<SetMenuStateTriggerSignal>().To<SetMenuStateTriggerCommand>();
        Commands.Bind<SetMenuStateConditionSignal>().To<SetMenuStateConditionCommand>();
        Commands.Bind<PlayWimoBGMSignal>().To<PlayBGMCommand>();
        Commands.Bind<PlayWimoSFXSignal>().To<PlaySFXCommand>();
        Commands.Bind<PlayWimoSFXLoopSignal>().To<PlaySFXLoopCommand>();
        Commands.Bind<StopWimoSFXLoopsSignal>().To<StopSFXLoopsCommand>();
    }

    protected abstract void BindModels();

    protected abstract void BindServices();

    protected abstract void BindViews();

    protected abstract void BindCommands();

    protected abstract void BindSignals();
}
