namespace WimoFramework.WimoGame;

/// <summary>The torch's switch. It is off whenever it appears or goes.</summary>
public sealed class ImageTargetFlashToggle : Component
{
    public Toggle Toggle => field ??= Object.Get<Toggle>();

    public void ToggleFlash(bool status) => Device.Get<ICameraDevice>().Torch = status;

    protected override void OnEnable() => Toggle.IsOn = false;

    protected override void OnDisable() => Toggle.IsOn = false;
}
