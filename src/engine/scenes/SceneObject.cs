namespace Wimo.Engine;

/// <summary>
/// A node of a scene, with components and children. A new one is only a description: nothing in it wakes until it is
/// part of a loaded scene.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    internal readonly List<SceneObject> children = [];
    internal readonly List<Component> components = [];
    private bool? frozen;

    public SceneObject(string name = "", params IEnumerable<SceneObject> children)
    {
        Name = name;
        Transform = new Transform(this);
        With(children);
    }

    public string Name { get; set; }

    /// <summary>The role that the object is looked up by, such as <see cref="Camera.MainTag"/>.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The name of the group of objects that it belongs to.</summary>
    public string Layer { get; set; } = "Default";

    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Null until the object is part of a loaded scene.</summary>
    public Scene? Scene => Root.OwnScene;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a loaded scene, with itself and all its ancestors active.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// A frozen object is drawn but stands still: no updates, routines, state machines or pointers. Null follows the
    /// parent, so that a panel can set false and live on over a frozen screen.
    /// </summary>
    public bool? Frozen
    {
        get => frozen;
        set
        {
            frozen = value;
            Inherit();
        }
    }

    public bool IsFrozen { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal World World { get; } = World.Current;
    internal Scene? OwnScene { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Settle();
    }

    /// <summary>Appends children, which wake at once when this object is active.</summary>
    public SceneObject With(params IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>Appends a child and returns the child.</summary>
    public SceneObject Spawn(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object to the end of another's children, or with null to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        var (scene, position, rotation, scale) =
            keepWorldPose || parent == null
                ? (Scene, Transform.Position, Transform.Rotation, Transform.WorldScale)
                : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent == null)
            scene?.Adopt(this);
        if (keepWorldPose)
        {
            (Transform.Position, Transform.Rotation) = (position, rotation);
            Transform.LocalScale = scale / (parent?.Transform.WorldScale ?? Vector3.One);
        }
        Settle();
    }

    /// <summary>Adds a component; on an active object it wakes at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        components.Add(component);
        if (IsActive)
            World.Lifecycle.Wake([component]);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The object's first component of that type or interface, which must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>On this object or the nearest ancestor.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>On this object or the first descendant, in hierarchy order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. SelfAndDescendants(includeInactive).SelectMany(each => each.components).OfType<T>()];

    /// <summary>The first descendant of that name, active or not, which must be there.</summary>
    public SceneObject Child(string name) =>
        SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(each => each.Name == name)
        ?? throw new InvalidOperationException($"{Path} has no {name}.");

    public List<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var all = new List<SceneObject>();
        Visit(this);
        return all;

        void Visit(SceneObject each)
        {
            all.Add(each);
            foreach (var child in each.children)
                if (includeInactive || child.ActiveSelf)
                    Visit(child);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and its descendants at the end of the frame, or of the one after a delay.</summary>
    public void Destroy(float delay = 0) => World.Lifecycle.Doom(this, delay);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var all = SelfAndDescendants(includeInactive: true);
        SetActive(false);
        // Last woken, first destroyed: a context outlives its views, and a view its mediator.
        foreach (
            var component in all.SelectMany(each => each.components)
                .OrderBy(each => !each.WakesFirst)
                .Reverse()
                .ToList()
        )
            World.Lifecycle.End(component);
        foreach (var each in all)
        {
            each.IsDestroyed = true;
            each.components.ForEach(component => component.IsDestroyed = true);
        }
        Detach();
    }

    public override string ToString() => Path;

    /// <summary>Wakes, enables or disables whatever a change of parent or activity calls for.</summary>
    internal void Settle()
    {
        var wasActive = IsActive;
        Inherit();
        if (IsActive == wasActive)
            return;
        var affected = FindAllInChildren<Component>();
        if (IsActive)
            World.Lifecycle.Wake(affected);
        else
            World.Lifecycle.Sleep(affected);
    }

    internal void Detach()
    {
        Parent?.children.Remove(this);
        OwnScene?.Release(this);
        Parent = null;
    }

    private void Inherit()
    {
        IsActive = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? OwnScene != null);
        IsFrozen = frozen ?? Parent?.IsFrozen ?? false;
        foreach (var child in children)
            child.Inherit();
    }
}
