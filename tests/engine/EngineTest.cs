namespace Wimo.Tests;

/// <summary>A bare world, without the game, that must end without faults.</summary>
public abstract class EngineTest : IDisposable
{
    protected World World { get; } = new();
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Assert.Empty(World.Faults);
        GC.SuppressFinalize(this);
    }

    protected SceneObject Load(SceneObject root) => World.Scenes.Add(root);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(0.1f);
    }

    /// <summary>The calls since it was last asked.</summary>
    protected string Heard()
    {
        var heard = string.Join(' ', Calls);
        Calls.Clear();
        return heard;
    }
}

public static class Heap
{
    /// <summary>Whether nothing holds what it refers to any more, once the collector has run and finalisers are done.</summary>
    public static bool HasLetGo<T>(WeakReference<T> reference)
        where T : class
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !reference.TryGetTarget(out _);
    }
}
