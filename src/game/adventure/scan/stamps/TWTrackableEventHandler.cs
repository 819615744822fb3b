namespace WimoFramework.WimoGame;

/// <summary>On the booklet's target: tells the screen when it comes and goes.</summary>
public sealed class TWTrackableEventHandler : DefaultTrackableEventHandler
{
    public TWImageTargetScanView twStampScanView = null!;

    protected override void OnTrackingFound()
    {
        base.OnTrackingFound();
        twStampScanView.TagScanned(Object);
    }

    protected override void OnTrackingLost()
    {
        base.OnTrackingLost();
        twStampScanView.TagTrackingLost(Object);
    }
}
