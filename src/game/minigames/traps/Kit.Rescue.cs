namespace WimoFramework.WimoGame;

/// <summary>What changes on a trap's panel when the parent is set free.</summary>
public static partial class Kit
{
    /// <summary>Activates its content at that moment, which sets off any burst in it.</summary>
    public static SceneObject OnceFreed(TrapBase trap, params IEnumerable<SceneObject> content) =>
        ShownWhile(() => trap.IsFreed, content).Named("OnceFreed");

    public static SceneObject UntilFreed(TrapBase trap, params IEnumerable<SceneObject> content) =>
        ShownWhile(() => !trap.IsFreed, content).Named("UntilFreed");

    public static SceneObject ShownWhile(Func<bool> condition, params IEnumerable<SceneObject> content) =>
        Group("ShownWhile", Group("Content", content).Hidden()).Having(new Curtain(condition));

    /// <summary>The light that breaks out behind the parent.</summary>
    public static SceneObject FreedomRays(TrapBase trap) =>
        OnceFreed(trap, Group("Light", Rays(1500), Picture("scenery/glow", 1000)).PopsIn());

    /// <summary>The child, who looks on and then jumps for joy; place it by where the feet go.</summary>
    /// <param name="cheers">While this holds, the child is seen calling out.</param>
    public static SceneObject Rescuer(TrapBase trap, float width, Func<bool>? cheers = null) =>
        Group(
            "Rescuer",
            ShownWhile(() => !trap.IsFreed && cheers?.Invoke() != true, ChildPicture(trap.controller, width)),
            ShownWhile(
                () => !trap.IsFreed && cheers?.Invoke() == true,
                ChildPicture(trap.controller, width, "full-happy")
            ),
            OnceFreed(trap, ChildPicture(trap.controller, width, "full-happy").Jumps(70, 0.4f))
        );

    /// <summary>The gremlin who set the trap: it gloats, and is knocked silly in the end. Place it by its feet.</summary>
    public static SceneObject Trapper(TrapBase trap, float width) =>
        Group(
            "Trapper",
            UntilFreed(trap, Picture("cast/gremlin/laugh", width).PivotAt(Anchor.Bottom).Jumps(16, 0.4f)),
            OnceFreed(trap, Picture("cast/gremlin/dizzy", width).PivotAt(Anchor.Bottom).Sways(7, 0.9f))
        );

    private sealed class Curtain(Func<bool> condition) : Component
    {
        protected override void OnDisable() => Object.Children[0].SetActive(false);

        protected override void LateUpdate() => Object.Children[0].SetActive(condition());
    }
}
