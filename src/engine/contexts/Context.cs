namespace Wimo.Engine;

public enum ContextStartup
{
    /// <summary>Binds and starts while it is constructed.</summary>
    Automatic,
    Manual,
}

/// <summary>The bindings of one scene: what is injected, which signal runs what, and which view gets which mediator.</summary>
public abstract class Context
{
    protected Context(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    {
        ContextView = view;
        Commands = new CommandBinder(Injector);
        view.Context = this;
        World.State<Registry>().First ??= this;
        if (startup == ContextStartup.Automatic)
            Start();
    }

    /// <summary>The run's first context, which also serves views that lie under no other.</summary>
    public static Context? First => World.State<Registry>().First;

    public ContextView ContextView { get; }
    public Injector Injector { get; } = new();
    public CommandBinder Commands { get; }
    public MediationBinder Mediators { get; } = new();

    public virtual Context Start()
    {
        MapBindings();
        return this;
    }

    /// <summary>Called when the context's view is destroyed, after the mediators under it were removed.</summary>
    public virtual void OnRemove()
    {
        Commands.UnbindAll();
        if (First == this)
            World.State<Registry>().First = null;
    }

    protected abstract void MapBindings();

    private sealed class Registry
    {
        public Context? First { get; set; }
    }
}

/// <summary>Holds a context for the views on and under its object. A subclass makes the context as it wakes.</summary>
public class ContextView : Component
{
    public Context? Context { get; internal set; }

    internal override bool WakesFirst => true;

    protected internal override void OnDestroy() => Context?.OnRemove();
}
