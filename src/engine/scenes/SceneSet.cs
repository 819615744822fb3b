using System.Collections.Concurrent;
using System.Reflection;

namespace Wimo.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene; only kept objects stay.</summary>
    Single,
    Additive,
}

/// <summary>A load or an unload, done at the start of the next frame. A routine can wait for it.</summary>
public sealed class SceneOperation : Wait
{
    internal SceneOperation(Action work) => Work = work;

    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : 0;
    internal Action Work { get; }

    protected internal override bool IsOver() => IsDone;
}

/// <summary>The scenes that a run knows and those that it has loaded.</summary>
public sealed class SceneSet
{
    private static readonly ConcurrentDictionary<Assembly, (string Name, MethodInfo Build)[]> Catalogues = new();

    private readonly World world;
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> builders = [];
    private readonly Scene kept = new("(kept)");
    private readonly List<Scene> loaded = [];
    private readonly Queue<SceneOperation> operations = new();

    internal SceneSet(World world)
    {
        this.world = world;
        loaded.Add(kept);
    }

    /// <summary>After a scene has woken, before it starts.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>Oldest first; the first holds the objects that are kept across loads.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Registers every method of an assembly that is marked with <see cref="SceneAttribute"/>.</summary>
    public void Register(Assembly assembly)
    {
        foreach (var (name, build) in Catalogues.GetOrAdd(assembly, Catalogue))
            builders[name] = () =>
                build.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) is var built
                && built is SceneObject root
                    ? [root]
                    : (IEnumerable<SceneObject>)built!;
    }

    public void Register(string name, Func<SceneObject> build) => builders[name] = () => [build()];

    /// <param name="art">Where the scene's sprites come from while it is built, when not from the shipped art.</param>
    public SceneOperation Load(string name, LoadMode mode = LoadMode.Single, ArtLibrary? art = null) =>
        Enqueue(() => LoadNow(name, mode, art));

    /// <summary>Unloads the oldest scene of that name, if there is one.</summary>
    public SceneOperation Unload(string name) =>
        Enqueue(() =>
        {
            if (loaded.Find(scene => scene.Name == name) is { } scene)
                Remove(scene);
        });

    /// <summary>Adds a top object to the newest scene.</summary>
    public SceneObject Add(SceneObject root) => loaded[^1].Add(root);

    /// <summary>Makes an object a top object that outlives every scene.</summary>
    public SceneObject KeepAcrossLoads(SceneObject root) => root.OwnScene == kept ? root : kept.Add(root);

    /// <summary>The first component of that type on an active object.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var scene in loaded)
        foreach (var root in scene.roots)
            if (root.IsActive && root.FindInChildren<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of that type on an active object.</summary>
    public List<T> FindAll<T>()
        where T : class => [.. ActiveRoots().SelectMany(root => root.FindAllInChildren<T>())];

    /// <summary>The first active object of that name, top objects first.</summary>
    public SceneObject? Find(string name) =>
        ActiveRoots().Concat(ActiveObjects()).FirstOrDefault(each => each.Name == name);

    public IEnumerable<SceneObject> ActiveObjects() => ActiveRoots().SelectMany(root => root.SelfAndDescendants());

    internal void FinishOperations()
    {
        for (var waiting = operations.Count; waiting > 0; waiting--)
        {
            var operation = operations.Dequeue();
            try
            {
                operation.Work();
            }
            catch (Exception exception)
            {
                world.Fault(exception);
            }
            operation.IsDone = true;
        }
    }

    internal void DestroyAll()
    {
        while (loaded.Count > 1)
            Remove(loaded[^1]);
        Empty(kept);
    }

    private static (string, MethodInfo)[] Catalogue(Assembly assembly) =>
        [
            .. from type in assembly.GetTypes()
            where type.IsAbstract && type.IsSealed
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly)
            from scene in method.GetCustomAttributes<SceneAttribute>()
            select (scene.Name, method),
        ];

    private static void Empty(Scene scene)
    {
        while (scene.roots.Count > 0)
            scene.roots[^1].DestroyNow();
    }

    private IEnumerable<SceneObject> ActiveRoots() =>
        loaded.SelectMany(scene => scene.roots).Where(root => root.IsActive);

    private SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation(work);
        operations.Enqueue(operation);
        return operation;
    }

    private void LoadNow(string name, LoadMode mode, ArtLibrary? art)
    {
        var build =
            builders.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no scene {name}.");
        while (mode == LoadMode.Single && loaded.Count > 1)
            Remove(loaded[^1]);

        List<SceneObject> roots;
        var usualArt = world.Art;
        try
        {
            world.Art = art ?? usualArt;
            roots = [.. build()];
        }
        finally
        {
            world.Art = usualArt;
        }

        var scene = new Scene(name);
        loaded.Add(scene);
        roots.ForEach(root => scene.Add(root));
        SceneLoaded?.Invoke(scene, mode);
    }

    private void Remove(Scene scene)
    {
        Empty(scene);
        loaded.Remove(scene);
    }
}

/// <summary>The running game's scenes.</summary>
public static class Scenes
{
    public static SceneSet Current => World.Current.Scenes;

    /// <inheritdoc cref="SceneSet.Find{T}"/>
    public static T? Find<T>()
        where T : class => Current.Find<T>();

    /// <inheritdoc cref="SceneSet.FindAll{T}"/>
    public static List<T> FindAll<T>()
        where T : class => Current.FindAll<T>();

    /// <inheritdoc cref="SceneSet.Find(string)"/>
    public static SceneObject? Find(string name) => Current.Find(name);
}
