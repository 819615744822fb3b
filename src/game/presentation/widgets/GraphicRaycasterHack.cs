namespace WimoFramework.WimoGame;

/// <summary>Gives a canvas its input back each time it is shown, whatever the menu sequences did to it.</summary>
public sealed class GraphicRaycasterHack : Component
{
    public required Raycaster graphicRaycaster;

    protected override void OnEnable() => graphicRaycaster.Enabled = true;
}
