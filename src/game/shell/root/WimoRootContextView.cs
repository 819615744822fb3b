namespace WimoFramework.WimoGame;

/// <summary>Makes the run's one root context and keeps the root object across scene loads.</summary>
public sealed class WimoRootContextView : ContextView
{
    /// <summary>Inactive until the root context exists.</summary>
    public SceneObject? EventSystemObject;

    protected override void Awake()
    {
        var registry = World.State<Registry>();
        if (registry.View != null)
        {
            Object.DestroyNow();
            return;
        }
        registry.View = this;
        _ = new WimoRootContext(this);
        EventSystemObject?.SetActive(true);
        Scenes.Current.KeepAcrossLoads(Object);
    }

    private sealed class Registry
    {
        public WimoRootContextView? View { get; set; }
    }
}
