namespace WimoFramework.WimoGame;

/// <summary>Keeps an object of a canvas over one on a stage, which pointers cannot reach by itself.</summary>
public sealed class StagePin(Camera lens, SceneObject target) : Component
{
    protected override void LateUpdate()
    {
        if (lens.WorldToScreen(target.Transform.Position) is { Z: > 0 } seen)
            Transform.Position = Canvas.ScreenToWorld(seen.XY());
    }
}
