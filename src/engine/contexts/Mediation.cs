namespace Wimo.Engine;

/// <summary>
/// A component that its context injects and pairs with a mediator. That happens when everything that wakes with it has
/// woken, and before it is enabled. A view within a context that pairs it with no mediator is a fault, unless it
/// wants only to be injected.
/// </summary>
public abstract class View : Component
{
    /// <summary>False for a view that needs nothing from a mediator.</summary>
    protected virtual bool Mediated => true;

    internal override void Woken()
    {
        var own = Object.FindInParents<ContextView>()?.Context;
        var context = own ?? Context.First;
        if (context == null)
            return;
        context.Injector.Inject(this);
        var mediator = context.Mediators.MakeFor(GetType()) ?? Context.First?.Mediators.MakeFor(GetType());
        if (mediator == null)
        {
            if (own != null && Mediated)
                throw new InvalidOperationException($"{GetType().Name} on {Object.Path} has no mediator bound.");
            return;
        }
        context.Injector.Inject(mediator, [(GetType(), this)]);
        Object.Add(mediator).Register();
    }
}

/// <summary>The component beside a view that connects it to the rest of the game. Its view is injected by type.</summary>
public abstract class Mediator : Component
{
    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    internal void Register()
    {
        // Its object may have been switched off by another mediator; it must still hear of its removal.
        IsAwake = true;
        OnRegister();
    }

    protected internal sealed override void OnDestroy() => OnRemove();
}

/// <summary>Which mediator a context makes for which view. A binding also serves the view's subclasses.</summary>
public sealed class MediationBinder
{
    private readonly Dictionary<Type, Func<Mediator>> makers = [];

    public void Bind<TView, TMediator>()
        where TView : View
        where TMediator : Mediator, new() => makers[typeof(TView)] = () => new TMediator();

    internal Mediator? MakeFor(Type? viewType) =>
        viewType == null ? null : makers.GetValueOrDefault(viewType)?.Invoke() ?? MakeFor(viewType.BaseType);
}
