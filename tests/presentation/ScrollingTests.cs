using static WimoFramework.WimoGame.Kit;

namespace Wimo.Tests;

public sealed class ScrollingTests : IDisposable
{
    private readonly Driver game = Driver.Start(new Options { Backend = BackendChoice.Off }).PlayUntil("menu-Start");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheScrollFactorScalesTheFingersTravel()
    {
        var view = Show(Window(Group("Content").Sized(3000, 400))).Get<CustomizedScrollRect>();
        (view.scrollFactor, view.Inertia) = (2, false);

        // The first 20 units only make the press a drag.
        game.Drag(0, new(0, 0), new(-20, 0), new(-70, 0));

        Assert.Equal(-100, view.Content!.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void AScrollbarTakesItsRoomOnlyWhileItIsNeededAndMovesTheContent()
    {
        var content = Group("Content").Sized(400, 1600).PivotAt(Anchor.Top).At(Anchor.Top);
        var (viewport, handle) = (Layer("Viewport", content), Layer("Handle"));
        var track = Group("Track", handle).Sized(40, 400).At(Anchor.Right, -20).TakesPointers();
        var view = Show(Window(viewport).With(track)).Get<CustomizedScrollRect>();
        (view.Viewport, view.Content) = (viewport.Transform, content.Transform);
        view.verticalScrollbar = track.Add(new Scrollbar(handle.Transform, vertical: true));
        (view.verticalScrollbarVisibility, view.verticalScrollbarSpacing) = (
            ScrollbarVisibility.AutoHideAndExpandViewport,
            10
        );
        game.Step();
        Assert.Equal(
            (450, 0.25f, 1),
            (viewport.Transform.Rect.Width, view.verticalScrollbar.Size, view.verticalScrollbar.Value)
        );

        game.Drag(0.2f, new(230, 150), new(230, 0));
        Assert.Equal(0.5f, view.verticalNormalizedPosition, 0.01f);

        content.Sized(400, 300);
        game.Step();
        Assert.Equal((500, false), (viewport.Transform.Rect.Width, track.IsActive));
    }

    [Theory]
    [InlineData(1, -170, 0.3f, 2)]
    [InlineData(1, 170, 0.3f, 0)]
    [InlineData(1, -170, 0.8f, 1)]
    [InlineData(1, -400, 0.8f, 2)]
    [InlineData(1, -100, 0.3f, 1)]
    [InlineData(3, -170, 0.3f, 3)]
    public void AFastSwipeTurnsOnePageAndASlowDragSettlesOnTheNearest(
        int page,
        float travel,
        float seconds,
        int expected
    )
    {
        var pager = Pager(page);

        game.Drag(seconds, new(0, 0), new(travel, 0));
        game.Wait(2);

        AssertRestsOn(expected, pager);
    }

    [Fact]
    public void ThePagersButtonsReachEveryPageAndStopAtTheEnds()
    {
        var pager = Pager(0);
        foreach (
            var (button, page) in new[] { ("back", 0), ("next", 1), ("next", 2), ("next", 3), ("next", 3), ("back", 2) }
        )
        {
            game.Press(button);
            game.Wait(2);
            AssertRestsOn(page, pager);
            Assert.Equal(page, pager.bubble.Index().Single(bubble => bubble.Item.ActiveSelf).Index);
        }
    }

    [Fact]
    public void TheCarouselTurnsByOneForAFlickAndShowsOnlyItsFrontPanel()
    {
        var panels = Enumerable.Range(0, 4).Select(_ => Group("Panel").Having(new CarouselPanel())).ToList();
        var ring = Group("Ring", panels.Select(panel => Group("Pivot", panel).Having(new CarouselPanelPivot())));
        var carousel = new Carousel();
        Show(ring.Sized(900).TakesPointers().Having(carousel));

        // Pointer travel counts in pixels, two design units each.
        game.Drag(0.5f, new(300, 0), new(-180, 0));
        Assert.Equal(0, carousel.currentIndex);

        var fronts = new List<int>();
        for (var flick = 1; flick <= 4; flick++)
        {
            game.Drag(0.07f, new(0, 0), new(-120, 0));
            game.Wait(2.5f);
            var front = panels.Single(panel => panel.Parent!.Get<CanvasGroup>() is { Alpha: 1, Interactable: true });
            Assert.Equal(1, front.Transform.Scale, 0.01f);
            fronts.Add(panels.IndexOf(front));
        }
        Assert.Equal([3, 2, 1, 0], fronts);
    }

    [Fact]
    public void ASheetTurnsOnceAtATimeAndHidesWhenItHasTurned()
    {
        var camera = Show(Group("Poster", Picture("scenery/cloud", 300)).Having(new Camera())).Get<Camera>();
        var page = Show(SheetAnimation.Build(camera, out var turner)).Child(nameof(Sheet));
        turner.RenderCameraToMeshRenderer();
        Assert.Same(turner.cachedTexture, turner.skinnedMeshRenderer.Picture);

        // At half speed a turn takes 2.2 s; what is asked meanwhile is dropped.
        turner.PrevPage();
        game.Wait(1);
        Assert.True(page.IsActive);
        turner.PrevPage();
        turner.NextPage();
        game.Wait(1.25f);
        Assert.Equal((false, false, 0f), (turner.inTransition, page.IsActive, turner.skinnedMeshRenderer.Turned));

        turner.NextPage();
        game.Wait(2.3f);
        Assert.Equal((false, 1f), (page.IsActive, turner.skinnedMeshRenderer.Turned));
    }

    private static SceneObject Window(SceneObject content) =>
        Group("Window", content)
            .Sized(500, 400)
            .TakesPointers()
            .Having(new CustomizedScrollRect { Content = content.Transform });

    private static void AssertRestsOn(int page, UpdatedHorizontalScrollSnap pager)
    {
        Assert.Equal(page / 3f, pager.Object.Get<CustomizedScrollRect>().horizontalNormalizedPosition, 0.005f);
        Assert.Equal(page, pager.Pagination!.Children.Index().Single(dot => dot.Item.Get<Toggle>().IsOn).Index);
    }

    private SceneObject Show(SceneObject widget)
    {
        Scenes.Current.Add(Surface("Test", Layers.Dialog).With(widget));
        game.Step(2);
        return widget;
    }

    private UpdatedHorizontalScrollSnap Pager(int page)
    {
        var four = Enumerable.Range(0, 4);
        var pager = new UpdatedHorizontalScrollSnap
        {
            _startingScreen = page + 1,
            Pagination = Group("Dots", four.Select(_ => Group("Dot").Having(new Toggle()))),
            NextButton = RoundButton(Icon.Next).At(300, -500),
            PrevButton = RoundButton(Icon.Back).At(-300, -500),
            bubble = [.. four.Select(each => each == page ? Group("Bubble") : Group("Bubble").Hidden())],
        };
        var window = Window(Layer("Content", four.Select(_ => Group("Page")))).Having(pager);
        window.Get<CustomizedScrollRect>().Vertical = false;
        Show(Layer("Pager", window, pager.NextButton, pager.PrevButton));
        return pager;
    }
}
