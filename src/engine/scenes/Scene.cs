namespace Wimo.Engine;

/// <summary>A loaded scene: a name and its top objects.</summary>
public sealed class Scene(string name)
{
    internal readonly List<SceneObject> roots = [];

    public string Name { get; } = name;
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes an object a top object of this scene, which wakes it.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Detach();
        Adopt(root);
        root.Settle();
        return root;
    }

    internal void Adopt(SceneObject root)
    {
        roots.Add(root);
        root.OwnScene = this;
    }

    internal void Release(SceneObject root)
    {
        roots.Remove(root);
        root.OwnScene = null;
    }
}

/// <summary>
/// Marks a static method without parameters as the builder of a scene. It returns the top object, or several of them.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
