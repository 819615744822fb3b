namespace WimoFramework.WimoGame;

/// <summary>Shows a marker where the camera's picture was touched.</summary>
public class FocusFeedback : Component
{
    public SceneObject? focusMarker;
    public Canvas? myCanvas;

    public void PlaceFocusMarker()
    {
        if (focusMarker == null || myCanvas == null)
            return;
        // Hiding it first starts its animation again.
        focusMarker.SetActive(false);
        var local = Canvas.ScreenToLocal(myCanvas.Transform, Input.PointerPosition);
        focusMarker.Transform.Position = myCanvas.Transform.ToWorld(local.WithZ());
        focusMarker.SetActive(true);
    }
}

/// <summary>Focuses the camera once when its picture is touched, and shows where.</summary>
public sealed class TriggerFocus : FocusFeedback
{
    public void Trigger()
    {
        PlaceFocusMarker();
        Device.Get<ICameraDevice>().FocusMode = FocusMode.TriggerAuto;
    }
}
