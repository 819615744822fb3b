namespace WimoFramework.WimoGame;

/// <summary>The bindings of a screen whose one view has its own mediator, beside the common widgets.</summary>
public abstract class SingleViewContext<TView, TMediator>(ContextView view, ContextStartup startup)
    : BaseWimoMenuContext(view, startup)
    where TView : View
    where TMediator : Mediator, new()
{
    protected override void BindViews() => Mediators.Bind<TView, TMediator>();
}
