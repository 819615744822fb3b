namespace WimoFramework.WimoGame;

/// <summary>Keeps a developer's object out of the running game.</summary>
public sealed class DebugInitialiser : Component
{
    public bool shouldDestroyIfProd;

    protected override void Awake()
    {
        Object.SetActive(false);
        if (shouldDestroyIfProd)
            Object.Destroy();
    }
}
