using System.Collections.Concurrent;
using System.Reflection;

namespace Wimo.Engine;

/// <summary>Marks a public settable property to be filled from the context, by its type and an optional name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InjectAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}

/// <summary>A context's bindings. What it lacks is looked up among the run's cross-context bindings.</summary>
public sealed class Injector
{
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Property, string? Name)[]> Wants = new();

    private readonly Dictionary<(Type, string?), Binding> own = [];
    private readonly Dictionary<(Type, string?), Binding> shared = World.State<CrossContext>().Bindings;

    /// <summary>Binds a type, to a new instance of itself for each injection until the binding says otherwise.</summary>
    public Binding Bind<T>(string? name = null) => Bind(typeof(T), name);

    public Binding Bind(Type type, string? name = null)
    {
        if (!own.TryGetValue((type, name), out var binding))
            own[(type, name)] = binding = new Binding(this, type, made => shared[(type, name)] = made);
        return binding;
    }

    public void Unbind<T>(string? name = null)
    {
        own.Remove((typeof(T), name));
        shared.Remove((typeof(T), name));
    }

    public bool Has<T>(string? name = null) => Find(typeof(T), name) != null;

    public T Get<T>(string? name = null) => (T)Resolve(typeof(T), name, "The context");

    /// <summary>Fills the marked properties of an object.</summary>
    public T Inject<T>(T target)
        where T : class => Inject(target, []);

    /// <param name="given">A signal's payload or a mediator's view. Values of one type are handed out in order.</param>
    internal T Inject<T>(T target, (Type Type, object? Value)[] given)
        where T : class
    {
        // A command is made and injected in the frame that its signal comes in: nothing is allocated here but what a
        // payload needs, and who wanted a missing binding is only spelled out once it is found missing.
        var unused = given.Length == 0 ? null : given.ToList();
        foreach (var (property, name) in Wants.GetOrAdd(target.GetType(), MarkedProperties))
        {
            var wanted = property.PropertyType;
            var match = name == null && unused != null ? IndexOf(unused, wanted) : -1;
            var value =
                match >= 0
                    ? unused![match].Value
                    : Find(wanted, name)?.Instance()
                        ?? throw NotBound(wanted, name, $"{target.GetType().Name}.{property.Name}");
            if (match >= 0)
                MoveToBack(unused!, match);
            property.SetValue(target, value);
        }
        return target;
    }

    private static int IndexOf(List<(Type Type, object? Value)> values, Type wanted)
    {
        for (var index = 0; index < values.Count; index++)
            if (wanted.IsAssignableFrom(values[index].Type))
                return index;
        return -1;
    }

    private static void MoveToBack<T>(List<T> list, int index)
    {
        list.Add(list[index]);
        list.RemoveAt(index);
    }

    private static (PropertyInfo, string?)[] MarkedProperties(Type type) =>
        [
            .. from property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            let mark = property.GetCustomAttribute<InjectAttribute>()
            where mark != null
            select (property, mark.Name),
        ];

    private Binding? Find(Type type, string? name) =>
        own.GetValueOrDefault((type, name)) ?? shared.GetValueOrDefault((type, name));

    private object Resolve(Type type, string? name, string asker) =>
        Find(type, name)?.Instance() ?? throw NotBound(type, name, asker);

    private static InvalidOperationException NotBound(Type type, string? name, string asker) =>
        new($"{asker} wants {type.Name}{(name == null ? "" : $" named {name}")}, which is not bound.");

    private sealed class CrossContext
    {
        public Dictionary<(Type, string?), Binding> Bindings { get; } = [];
    }
}
