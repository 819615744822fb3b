namespace Wimo.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly Driver game = Driver.Start().PlayUntil("menu-Intro");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(149, 1)]
    [InlineData(150, 2)]
    [InlineData(-150, -2)]
    [InlineData(0, 0)]
    public void ASnapRoundsHalvesAwayFromZeroInWholeUnits(float y, int row)
    {
        var snap = new VerticalLoopScrollSnap { childHeight = 100.7f, content = Kit.Group("Rows").At(y: y).Transform };
        Assert.Equal(row, snap.GetClosestElement());
    }

    [Fact]
    public void TheYearPickerReportsTheYearInItsBand()
    {
        var picker = Show(YearPicker.Build(out var years));
        var reported = 0;
        years.OnYearChange += year => reported = year;
        game.Wait(1);
        Assert.Equal(Time.Now.Year, reported);

        Pull(rows: 2);
        Assert.InRange(reported, Time.Now.Year - 6, Time.Now.Year - 2);
        var inBand = years.yearScrollElements.MinBy(row => MathF.Abs(Driver.PointOf(row.Object).Y))!;
        Assert.Equal($"{reported}", inBand.text.Text);
        Assert.Equal([inBand], years.yearScrollElements.Where(row => row.animator.GetBool("Active")));

        picker.FindInChildren<ScrollView>()!.Content!.AnchoredPosition = new(0, YearPicker.RowHeight);
        game.Wait(1);
        Assert.Equal(Time.Now.Year - 100, reported);
        Pull(rows: 2);
        Assert.Equal(0, reported);

        void Pull(int rows)
        {
            game.Drag(1, new(0, 200), new(0, 200 - rows * YearPicker.RowHeight));
            game.Wait(3);
        }
    }

    [Fact]
    public void TheQuittingBackKeySparesTheMainMenu()
    {
        var key = Scenes.Current.Add(Kit.Group("Key").Having(new Animator(), new AndroidBack()));
        game.Step();
        game.PressKey(Key.Escape);
        Assert.Equal((true, false), (key.Get<Animator>().GetBool("Reset"), game.World.QuitRequested));

        game.Press("menu_relics");
        game.WaitFor("menu-Relic");
        game.PressKey(Key.Escape);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void ParametersReachOnlyRunningStateMachines()
    {
        var (running, asleep) = (
            Show(Kit.Group("On")).Add<Animator>(),
            Show(Kit.Group("Off").Hidden()).Add<Animator>()
        );
        var fan = new AnimatorParameterInterface { AnimatorReceivers = [running, asleep] };

        fan.SwitchBool("Open");
        Assert.Equal((true, false), (running.GetBool("Open"), asleep.GetBool("Open")));
        fan.SwitchBool("Open");
        Assert.False(running.GetBool("Open"));
    }

    [Theory]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 3)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1.5f)]
    [InlineData(ScreenOrientation.LandscapeRight, 3)]
    public void TheExitButtonIsSizedToTheOrientation(ScreenOrientation orientation, float size)
    {
        var button = Show(Kit.Group("Exit").Having(new UICanvasExitbuttonScalar()));
        Display.Orientation = orientation;
        game.Step();
        Assert.Equal(new Vector3(size, size, 0), button.Transform.LocalScale);
    }

    [Fact]
    public void IntegerVectorsTruncateAndCompareByValue()
    {
        var vector = (Vector2i)new Vector2(-1.7f, 2.9f) + new Vector2i(4, 3);
        Assert.True(vector == new Vector2i(3, 5));
        Assert.Equal((6, "X: 3, Y: 5"), (vector.GetHashCode(), vector.ToString()));
    }

    private static SceneObject Show(SceneObject widget) =>
        Scenes.Find("Intro")!.Spawn(Kit.Surface("Host", Layers.Popup).Stretched()).Spawn(widget);
}
