namespace WimoFramework.WimoGame;

/// <summary>Lets a clip or another control press the exit button, and be felt doing so.</summary>
public sealed class ExitButton : Component
{
    public Button button = null!;

    public void ExitGame() => button.Clicked.Dispatch();

    public void HapticOnpress() => new VibrationFeedBackTypes().VibrateHeavy();
}

/// <summary>Sizes the exit button to the screen's orientation.</summary>
public sealed class UICanvasExitbuttonScalar : Component
{
    public ScreenOrientation? currentOrientation;
    public float landscapeSize = 1.5f;
    public float portraitSize = 3;

    public ScreenOrientation GetScreenOrientation() =>
        Display.Orientation == ScreenOrientation.PortraitUpsideDown ? ScreenOrientation.Portrait : Display.Orientation;

    protected override void Update()
    {
        var orientation = GetScreenOrientation();
        if (orientation == currentOrientation)
            return;
        currentOrientation = orientation;
        var size = orientation == ScreenOrientation.LandscapeLeft ? landscapeSize : portraitSize;
        Transform.LocalScale = new(size, size, 0);
    }
}
