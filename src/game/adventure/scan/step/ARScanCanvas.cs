namespace WimoFramework.WimoGame;

/// <summary>A scanning panel and the tap-to-break panel that follows it.</summary>
public sealed class ARScanCanvas : Component
{
    public CanvasGroup canvasGroup_Scan = null!;
    public CanvasGroup canvasGroup_Break = null!;
    public Label textTag = null!;
    public Label textTapToBreak = null!;

    /// <summary>Back to scanning.</summary>
    public void Reset()
    {
        (canvasGroup_Scan.BlocksRaycasts, canvasGroup_Scan.Alpha, canvasGroup_Break.Alpha) = (true, 1, 0);
        (textTag.Color, textTapToBreak.Color) = (Color.White, Color.Clear);
    }
}
