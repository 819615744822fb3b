/*
 * Adds the view and mediator pairs of the common widgets to the shared bindings, and gives the
 * five remaining steps empty bodies. WimoMenuContextView makes these contexts by reflection
 * through the constructor with the fewest parameters, passing the view first, so any further
 * parameters there need default values.
 */
namespace WimoFramework.WimoGame;

/// <summary>The context of a screen: it pairs the common widgets. A screen overrides the binding steps that it needs.</summary>
public abstract class BaseWimoMenuContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoContext(view, startup)
{
    protected override void BindBaseComponents()
    {
        // Keeps the start and end signals and the shared commands bound.
        base.BindBaseComponents();
        Mediators.Bind<WimoButtonView, WimoButtonMediator>();
        Mediators.Bind<WimoLocalizedTextView, WimoLocalizedTextMediator>();
        Mediators.Bind<ObjectMenuStateView, ObjectMenuStateMediator>();
        Mediators.Bind<HelpBubblesGroupView, HelpBubblesGroupMediator>();
        Mediators.Bind<BubbleTipComponentView, BubbleTipComponentMediator>();
        Mediators.Bind<FitnessPanelView, FitnessPanelMediator>();
        Mediators.Bind<RateMePanelView, RateMePanelMediator>();
    }

    protected override void BindModels() { }

    protected override void BindServices() { }

    protected override void BindViews() { }

    protected override void BindCommands() { }

    protected override void BindSignals() { }
}
