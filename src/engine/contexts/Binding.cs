namespace Wimo.Engine;

/// <summary>What an injector hands out for one type.</summary>
public sealed class Binding
{
    private readonly Injector owner;
    private readonly Action<Binding> share;
    private Type implementation;
    private bool singleton;
    private object? instance;

    internal Binding(Injector owner, Type type, Action<Binding> share) =>
        (this.owner, implementation, this.share) = (owner, type, share);

    public Binding To<T>()
        where T : new()
    {
        (implementation, instance) = (typeof(T), null);
        return this;
    }

    /// <summary>Hands out this very object, as it is.</summary>
    public Binding ToValue(object value)
    {
        instance = value;
        return this;
    }

    /// <summary>One instance, made when it is first wanted.</summary>
    public Binding AsSingleton()
    {
        singleton = true;
        return this;
    }

    /// <summary>Lets every context see the binding, for the rest of the run.</summary>
    public Binding CrossContext()
    {
        share(this);
        return this;
    }

    internal object Instance()
    {
        if (instance != null)
            return instance;
        var made = Activator.CreateInstance(implementation)!;
        // Kept before it is filled, so that singletons may want one another.
        if (singleton)
            instance = made;
        return owner.Inject(made);
    }
}
