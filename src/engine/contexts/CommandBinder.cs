namespace Wimo.Engine;

/// <summary>Which commands a context runs for which signal.</summary>
public sealed class CommandBinder(Injector injector)
{
    private readonly Dictionary<Type, CommandBinding> bindings = [];

    /// <summary>Also binds the signal as a singleton of the context, unless it can be injected already.</summary>
    public CommandBinding Bind<TSignal>()
        where TSignal : SignalBase, new()
    {
        if (bindings.TryGetValue(typeof(TSignal), out var binding))
            return binding;
        if (!injector.Has<TSignal>())
            injector.Bind<TSignal>().AsSingleton();
        return bindings[typeof(TSignal)] = new CommandBinding(injector, injector.Get<TSignal>());
    }

    internal void UnbindAll()
    {
        foreach (var binding in bindings.Values)
            binding.Detach();
        bindings.Clear();
    }
}

/// <summary>The commands of one signal, in order.</summary>
public sealed class CommandBinding
{
    private readonly Injector injector;
    private readonly SignalBase signal;
    private readonly List<Func<Command>> commands = [];
    private bool inSequence;

    internal CommandBinding(Injector injector, SignalBase signal)
    {
        (this.injector, this.signal) = (injector, signal);
        signal.Dispatched += Start;
    }

    /// <summary>Whether a run of these commands has begun and not yet ended.</summary>
    public bool IsRunning => Runs > 0;

    private int Runs { get; set; }

    public CommandBinding To<TCommand>()
        where TCommand : Command, new()
    {
        commands.Add(() => new TCommand());
        return this;
    }

    /// <summary>Each command waits until the one before it is no longer retained.</summary>
    public CommandBinding InSequence()
    {
        inSequence = true;
        return this;
    }

    internal void Detach() => signal.Dispatched -= Start;

    private void Start((Type, object?)[] payload)
    {
        Runs++;
        Run(0, payload);
    }

    private void Run(int first, (Type, object?)[] payload)
    {
        var held = false;
        try
        {
            for (var index = first; index < commands.Count && !held; index++)
            {
                var command = commands[index]();
                command.Injector = injector;
                injector.Inject(command, payload).Execute();
                if (inSequence && command.HasFailed)
                    break;
                held = inSequence && command.IsRetained;
                var next = index + 1;
                if (held)
                    command.OnRelease(() => Run(command.HasFailed ? commands.Count : next, payload));
            }
        }
        finally
        {
            if (!held)
                Runs--;
        }
    }
}
