/*
 * Takes components through waking, enabling, starting, updating and destruction, with their
 * progress kept in flags on each component. SceneObject calls Wake or Sleep as activity changes,
 * and Refresh turns the flags into OnEnable or OnDisable, queues the start and lists the component
 * for updates. World.Step then runs the passes and ends with DestroyDoomed, which alone takes
 * components off the update list. The called overrides can re-enter these methods, so a flag is
 * set before the call it stands for.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Wimo.Engine;

/// <summary>Makes the lifecycle calls of a run's components, each guarded so that one fault stops no other.</summary>
internal sealed class Lifecycle(World world)
{
    /// <summary>
    /// Caches the reflection in IsStepped, once per component type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> Stepped = new();

    private readonly Queue<Component> starting = new();
    private readonly List<Component> stepped = [];
    private readonly List<Component> doomedComponents = [];
    /// <summary>
    /// When is in seconds of Clock.Elapsed.
    /// </summary>
    private readonly List<(SceneObject Object, double When)> doomedObjects = [];

    /// <summary>How often something has become active.</summary>
    public int Awakenings { get; private set; }

    public void Wake(List<Component> components)
    {
        Awakenings++;
        // False sorts before true, so WakesFirst components lead; the sort is stable and keeps
        // hierarchy order among the rest.
        var waking = components
            .Where(component => !component.IsAwake)
            .OrderBy(component => !component.WakesFirst)
            .ToList();
        var woken = new List<Component>();
        foreach (var component in waking)
        {
            // Checked again because an earlier Awake in this loop may have woken this one or
            // deactivated its object.
            if (component.IsAwake || !component.Object.IsActive)
                continue;
            component.IsAwake = true;
            woken.Add(component);
            Call(component, static each => each.Awake());
        }
        foreach (var component in woken.Where(component => !component.IsDying))
            Call(component, static each => each.Woken());
        // Takes the whole list, since components that woke earlier need enabling again when their
        // object is reactivated.
        components.ForEach(Refresh);
    }

    public void Sleep(List<Component> components)
    {
        foreach (var component in components)
        {
            world.Routines.StopAll(component);
            Refresh(component);
        }
    }

    /// <summary>Enables or disables a woken component to match its flag and its object.</summary>
    public void Refresh(Component component)
    {
        var shouldRun = component.IsAwake && !component.IsDying && component.IsActiveAndEnabled;
        if (shouldRun == component.IsRunning)
            return;
        component.IsRunning = shouldRun;
        if (!shouldRun)
        {
            Call(component, static each => each.OnDisable());
            return;
        }
        // Disabling and enabling again before the start queues it twice; RunStarts skips the
        // second entry.
        if (!component.IsStarted)
            starting.Enqueue(component);
        if (!component.IsListed && Stepped.GetOrAdd(component.GetType(), IsStepped))
        {
            component.IsListed = true;
            stepped.Add(component);
        }
        Call(component, static each => each.OnEnable());
    }

    public void End(Component component)
    {
        if (component.IsDying)
            return;
        // Makes Refresh see that the component should not run, so OnDisable comes before
        // OnDestroy.
        component.IsDying = true;
        Refresh(component);
        world.Routines.StopAll(component);
        if (component.IsAwake)
            Call(component, static each => each.OnDestroy());
    }

    public void Doom(Component component) => doomedComponents.Add(component);

    public void Doom(SceneObject doomed, float delay) => doomedObjects.Add((doomed, world.Clock.Elapsed + delay));

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // One disabled while waiting is dropped here, and Refresh queues it again when it is
            // next enabled.
            if (component.IsStarted || !component.IsRunning)
                continue;
            component.IsStarted = true;
            Call(component, static each => each.Start());
        }
    }

    public void RunFixedUpdates() => Run(static each => each.FixedUpdate());

    public void RunUpdates() => Run(static each => each.Update());

    public void RunStateMachines() => Run(static each => (each as Animator)?.Advance());

    public void RunLateUpdates() => Run(static each => each.LateUpdate());

    public void DestroyDoomed()
    {
        // Indexed, because an OnDestroy may doom more components during the loop.
        for (var i = 0; i < doomedComponents.Count; i++)
        {
            var component = doomedComponents[i];
            End(component);
            component.IsDestroyed = true;
            component.Object.components.Remove(component);
        }
        doomedComponents.Clear();

        for (var i = 0; i < doomedObjects.Count; i++)
        {
            var (doomed, when) = doomedObjects[i];
            // With no delay, an object doomed at 5.0 s has When 5.0, which is not past Elapsed, so
            // it goes this frame.
            if (when > world.Clock.Elapsed && !doomed.IsDestroyed)
                continue;
            doomedObjects.RemoveAt(i--);
            doomed.DestroyNow();
        }
        // The assignment inside the test also clears IsListed on those removed, so that Refresh
        // can list them again.
        stepped.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    public void Call(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            world.Fault($"{component.GetType().Name} on {component.Object.Path}: {exception}");
        }
    }

    /// <summary>
    /// An override moves DeclaringType off Component; types without one are never listed. Animator
    /// is named because RunStateMachines needs it whatever it overrides.
    /// </summary>
    private static bool IsStepped(Type type) =>
        type == typeof(Animator)
        || new[] { nameof(Component.FixedUpdate), nameof(Component.Update), nameof(Component.LateUpdate) }.Any(name =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component)
        );

    private void Run(Action<Component> call)
    {
        // Starts whatever was enabled since the last pass. A component listed during the loop
        // below is reached but skipped, as it has not started yet.
        RunStarts();
        for (var i = 0; i < stepped.Count; i++)
            if (stepped[i] is { IsRunning: true, IsStarted: true, Object.IsFrozen: false } component)
                Call(component, call);
    }
}
