/*
 * Raises ShowRateMePopup in the round whose pre-incremented count is exactly 3; rounds 1, 2 and 4
 * onwards leave the flag alone.
 */
namespace WimoFramework.WimoGame;

/// <summary>Counts the rounds of this run.</summary>
public sealed class RoundCompletedCommand : Command
{
    private const int RoundsBeforeRating = 3;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute()
    {
        if (++WimoDeviceSession.RoundCompleted == RoundsBeforeRating)
            WimoDeviceSession.ShowRateMePopup = true;
    }
}
