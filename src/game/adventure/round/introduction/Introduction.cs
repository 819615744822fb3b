namespace WimoFramework.WimoGame;

/// <summary>The first state of a round: a short film that shows how it is played.</summary>
public sealed class Introduction : RoundStateView
{
    private const float BackgroundFade = 0.2f;

    public VideoPlayer videoPlayer = null!;

    private bool nextButtonClicked;

    public override void OnStateEnter()
    {
        videoPlayer.Play();
        nextButtonClicked = false;
    }

    public void NextButtonClicked()
    {
        GoToNextState();
        EnableBackground();
    }

    public void EnableBackground()
    {
        if (nextButtonClicked)
            return;
        nextButtonClicked = true;
        controller.backgroundManager.canvasGroup.FadeAlphaTo(1, BackgroundFade, driftmoorCanvasGroup.exitDelay);
    }
}
