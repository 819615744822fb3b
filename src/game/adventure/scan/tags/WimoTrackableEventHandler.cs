/*
 * Compares a target that comes into view with the scanner's chosen colour, then either plays the
 * refusal or places the shared box on that target and reports the scan.
 */
namespace WimoFramework.WimoGame;

/// <summary>On each tag's target: brings the box for the colour that was asked for, and refuses any other.</summary>
public sealed class WimoTrackableEventHandler : DefaultTrackableEventHandler
{
    public WimoBox wimoBox = null!;
    public NormalScannerCanvas scannerCanvas = null!;

    public static string GetExtendedTagType(int tag) => ((ExtendedWimoTagType)tag).ToString();

    protected override void OnTrackingFound()
    {
        base.OnTrackingFound();
        var (asked, seen) = (scannerCanvas.currentTag, Target.TrackableName.ToLowerInvariant());
        // Either name of the colour will do: when red, number 4, is asked for, both "red" and
        // "dashmek" pass.
        if (seen != asked.ToString() && seen != GetExtendedTagType((int)asked))
        {
            scannerCanvas.WrongTag();
            return;
        }
        wimoBox.Perch = Target;
        wimoBox.Object.SetActive(true);
        wimoBox.TargetWasFound(Target.TrackableName);
        WimoEventManager.SendTagScanEvent(seen);
    }

    protected override void OnTrackingLost()
    {
        base.OnTrackingLost();
        wimoBox.TargetWasLost(Target.TrackableName);
    }
}
