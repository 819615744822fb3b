namespace Wimo.Tests;

public sealed class FadeAndToggleTests : IDisposable
{
    private readonly World world = new();

    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(world.Faults);
    }

    [Fact]
    public void AFadeWaitsOutItsDelayEndsExactlyAndRemovesItself()
    {
        var group = Place(new CanvasGroup());
        var callbacks = 0;
        group.FadeAlphaTo(0.2f, duration: 1, delay: 0.5f, () => callbacks++);
        Run(0.5f);
        Assert.Equal(1, group.Alpha);
        Run(0.5f);
        Assert.Equal(0.6f, group.Alpha, 0.01f);
        Run(0.6f);
        Assert.Equal((0.2f, 1), (group.Alpha, callbacks));

        group.FadeAlphaTo(0, duration: 0, delay: 0, () => callbacks++);
        Assert.Equal((0, 2), (group.Alpha, callbacks));

        group.Object.SetActive(false);
        group.FadeAlphaTo(1, duration: 0, delay: 0, () => callbacks++);
        group.Object.SetActive(true);
        Run(0.1f);
        Assert.Equal((0, 2), (group.Alpha, callbacks));
        Assert.Null(group.Object.Find<FadeBehaviour>());
    }

    [Fact]
    public void TheIrisGrowsHoldsAndComesBackUnseen()
    {
        var iris = Place(new FadeCircle { canvasGroup = Place(new CanvasGroup { Alpha = 0 }) });
        iris.CompleteCircleTransition(0, 10, 0.5f);
        Run(0.9f);
        Assert.Equal((10, 1), (iris.Transform.Scale, iris.canvasGroup.Alpha));
        Run(0.7f);
        Assert.Equal((0, 0), (iris.Transform.Scale, iris.canvasGroup.Alpha));
    }

    [Fact]
    public void AHeldPressIsLongAndOnlyATapToggles()
    {
        var toggle = Place(new LongPressedToggle { bgImage = Place(new Image()) });
        var heard = new List<string>();
        toggle.ToggleLongPressDetectedSignal.AddListener(() => heard.Add("long"));
        toggle.ToggleValueChangedSignal.AddListener(on => heard.Add($"tapped {on}"));
        toggle.ToggleStatusChangedSignal.AddListener(on => heard.Add($"is {on}"));

        foreach (var seconds in new[] { 1f, 0f })
        {
            toggle.OnPointerDown(new PointerEvent());
            Run(seconds);
            toggle.OnPointerUp(new PointerEvent());
        }
        toggle.Selected = false;
        Assert.Equal(["long", "is True", "tapped True", "is False"], heard);
        Assert.Equal(0.5f, toggle.bgImage.Object.Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void AShuffleReachesEveryOrderAndNothingElse()
    {
        var orders = new SortedSet<string>();
        for (var i = 0; i < 100; i++)
        {
            List<char> letters = ['a', 'b', 'c'];
            letters.Shuffle();
            orders.Add(string.Concat(letters));
        }
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders);
    }

    private T Place<T>(T component)
        where T : Component => world.Scenes.Add(new SceneObject()).Add(component);

    private void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 20); frame++)
            world.Step(0.05f);
    }
}
