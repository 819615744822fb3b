namespace Wimo.Tests;

/// <summary>The timer and the countdown.</summary>
public sealed class TimerTests : EngineTest
{
    [Theory]
    [InlineData(75.4f, WimoTimerFormat.minutes_seconds, "01:15")]
    [InlineData(75.5f, WimoTimerFormat.minutes_seconds_milliseconds, "01:15:50")]
    [InlineData(59.999f, WimoTimerFormat.minutes_seconds_milliseconds, "00:59:99")]
    public void TimesAreWrittenWithTwoDigitsEach(float seconds, WimoTimerFormat format, string text) =>
        Assert.Equal(text, WimoTimer.ConvertFloatSecondsToString(seconds, format));

    [Fact]
    public void ATimerEndsOnZeroOnceAndCanRunAgain()
    {
        var timer = Load(new SceneObject()).Add(new WimoTimer { timerText = new Label() });
        var reached = 0;
        timer.OnTargetTimeReached += _ => reached++;

        timer.InitializeCountdownTimer(2, WimoTimerFormat.minutes_seconds);
        timer.StartTimer();
        Step(30);
        Assert.Equal(("00:00", 1), (timer.timerText.Text, reached));

        timer.InitializeTimerFromZero(2, WimoTimerFormat.minutes_seconds);
        timer.StartTimer();
        timer.StartTimer();
        Step(15);
        Assert.Equal(("00:01", 1), (timer.timerText.Text, reached));
        Step(20);
        Assert.Equal(("00:02", 2), (timer.timerText.Text, reached));
    }

    [Fact]
    public void ACountdownStartedTwiceRunsOnceAndCompletesAStepAfterZero()
    {
        var countdown = Load(new SceneObject()).Add(new WimoCountdown { countdownText = new Label() });
        var completed = 0;
        countdown.OnCountdownComplete += () => completed++;
        countdown.InitializeCountdown(3, 1);

        countdown.StartCountdown();
        countdown.StartCountdown();
        Assert.Equal("2", countdown.countdownText.Text);
        Step(25);
        Assert.Equal(("0", 0), (countdown.countdownText.Text, completed));
        Step(10);
        Assert.Equal((false, 1), (countdown.HasCountdownStarted(), completed));
    }
}
