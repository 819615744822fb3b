namespace WimoFramework.WimoGame;

/// <summary>Stops the round's clock when the button on its object is clicked.</summary>
public sealed class StopRoundTrackingOnButtonClick : Component
{
    public bool sendRoundEndEvent;

    public Button Button => field ??= Object.Get<Button>();

    public void StopRoundTracking()
    {
        if (sendRoundEndEvent)
            WimoEventManager.SendRoundEndEvent(-1);
        else
            WimoEventManager.StopTrackingRoundDuration();
    }

    protected override void Start() => Button.Clicked.AddListener(StopRoundTracking);
}
