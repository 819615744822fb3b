namespace WimoCore;

/// <summary>A component of which the run has one, found in the loaded scenes or made on first use.</summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private const string Tag = "<color=yellow>[SINGLETON]</color>";

    /// <summary>Null once the instance has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            var holder = World.State<Holder>();
            if (holder.applicationIsQuitting)
            {
                Log.Warning(
                    $"{Tag} Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null."
                );
                return null;
            }
            lock (holder)
                return holder.instance ??= FindOrMake();
        }
    }

    protected override void OnDestroy() => World.State<Holder>().applicationIsQuitting = true;

    private static T FindOrMake()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count == 0)
            return Make();
        if (found.Count > 1)
            Log.Error(
                $"{Tag} Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."
            );
        else
            Log.Info($"{Tag} Using instance already created: {found[0].Name}");
        return found[0];
    }

    private static T Make()
    {
        var made = new SceneObject($"(singleton) {typeof(T).Name}").Add<T>();

        // Held before it wakes, in case its own wake-up asks for the instance.
        World.State<Holder>().instance = made;
        Scenes.Current.KeepAcrossLoads(made.Object);
        Log.Info($"{Tag} An instance of {typeof(T).Name} is needed in the scene, so '{made.Name}' was created.");
        return made;
    }

    private sealed class Holder
    {
        public T? instance;
        public bool applicationIsQuitting;
    }
}
