namespace WimoFramework.WimoGame;

/// <summary>The words that a scene places and wires its objects with. Each returns the object, so they chain.</summary>
public static class Placing
{
    /// <summary>From the parent's centre, y up.</summary>
    public static SceneObject At(this SceneObject target, float x = 0, float y = 0) => target.At(Anchor.Center, x, y);

    /// <summary>From a point of the parent's rectangle, y up.</summary>
    public static SceneObject At(this SceneObject target, Vector2 anchor, float x = 0, float y = 0)
    {
        var transform = target.Transform;
        (transform.AnchorMin, transform.AnchorMax, transform.AnchoredPosition) = (anchor, anchor, new(x, y));
        return target;
    }

    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        target.Transform.SizeDelta = new(width, height);
        return target;
    }

    public static SceneObject Sized(this SceneObject target, float side) => target.Sized(side, side);

    /// <summary>Covers the parent's rectangle, less a margin on each side.</summary>
    public static SceneObject Stretched(this SceneObject target, float marginX = 0, float marginY = 0)
    {
        var transform = target.Transform;
        (transform.AnchorMin, transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        (transform.AnchoredPosition, transform.SizeDelta) = (default, -2 * new Vector2(marginX, marginY));
        return target;
    }

    /// <summary>The point that is placed, and turned and scaled about: <see cref="Anchor.Bottom"/> for what stands.</summary>
    public static SceneObject PivotAt(this SceneObject target, Vector2 pivot)
    {
        target.Transform.Pivot = pivot;
        return target;
    }

    /// <summary>Scales the object with its children. A lone picture is sharper when it is given its size instead.</summary>
    public static SceneObject Scaled(this SceneObject target, float factor)
    {
        target.Transform.LocalScale *= factor;
        return target;
    }

    public static SceneObject Mirrored(this SceneObject target)
    {
        target.Transform.LocalScale *= new Vector3(-1, 1, 1);
        return target;
    }

    /// <summary>In degrees, anticlockwise.</summary>
    public static SceneObject Turned(this SceneObject target, float degrees)
    {
        target.Transform.Angle = degrees;
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static SceneObject Hidden(this SceneObject target)
    {
        target.SetActive(false);
        return target;
    }

    /// <summary>Colours the first graphic on or under the object.</summary>
    public static SceneObject Tinted(this SceneObject target, Color color) =>
        target.Bind<Graphic>(graphic => graphic.Color = color);

    public static SceneObject Having(this SceneObject target, params Component[] components)
    {
        foreach (var component in components)
            target.Add(component);
        return target;
    }

    /// <summary>Hands over the first such component on or under the object: <c>.Bind&lt;Label&gt;(it => view.title = it)</c>.</summary>
    public static SceneObject Bind<T>(this SceneObject target, Action<T> use)
        where T : class
    {
        use(
            target.FindInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{target.Path} holds no {typeof(T).Name}.")
        );
        return target;
    }

    /// <summary>Hands over the object itself: <c>.Keep(out var chest)</c> or <c>.Keep(out view.chest)</c>.</summary>
    public static SceneObject Keep(this SceneObject target, out SceneObject kept) => kept = target;

    /// <summary>Plays a clip whenever the object is activated.</summary>
    public static SceneObject Plays(this SceneObject target, Func<SceneObject, Clip> clip) =>
        target.Having(new Animator(AnimatorGraph.Playing(clip(target))));

    /// <summary>Keeps pointers from what lies behind the object's rectangle, and gives them to its handlers.</summary>
    public static SceneObject TakesPointers(this SceneObject target, float padding = 0) =>
        target.Having(new HitArea { RaycastPadding = padding });
}
