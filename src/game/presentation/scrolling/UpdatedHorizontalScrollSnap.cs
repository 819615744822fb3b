/*
 * Moves a scroll view's content from page to page and keeps toggles and decorations in step. Start
 * must run first: it finds the view and its content, wires the buttons and calls UpdatePages,
 * which scrolls to each page and records where the content then stands. Buttons and finished drags
 * choose one of those positions, SettleOn stores it as the target, and Update glides towards it.
 * Page indices count from 0, except in _startingScreen.
 */
namespace WimoFramework.WimoGame;

/// <summary>
/// A pager over the <see cref="CustomizedScrollRect"/> of its object, whose content is stretched over the viewport's
/// width. A fast swipe turns one page, and a slow drag settles on the nearest.
/// </summary>
public sealed class UpdatedHorizontalScrollSnap : Component, IDragHandler
{
    private const float SettleSpeed = 7.5f;
    private const float SettledDistance = 0.005f;
    private const float NearlySettledDistance = 10;
    private const int FastSwipeFrames = 30;
    private static readonly Vector2 ContentSize = new(1520, 371.9f);

    /// <summary>Its children carry one toggle for each page.</summary>
    public SceneObject? Pagination;

    public SceneObject? NextButton;
    public SceneObject? PrevButton;
    public bool UseFastSwipe = true;
    public int FastSwipeThreshold = 100;

    /// <summary>The next button turns only pages before this one.</summary>
    public int totalScreens = 4;

    /// <summary>Counted from 1.</summary>
    public int _startingScreen = 1;

    /// <summary>One for each page, shown only while that page is the current one.</summary>
    public SceneObject[] bubble = [],
        background = [];

    /// <summary>
    /// The content's LocalPosition at each page, indexed by page and rebuilt by UpdatePages.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private CustomizedScrollRect _scroll_rect = null!;
    private Transform _screensContainer = null!;
    /// <summary>
    /// The child count at the last UpdatePages; Update compares it with the present count to notice
    /// added or removed pages.
    /// </summary>
    private int _screens = 1;
    private int _containerSize;
    private bool _lerp;
    private Vector3 _lerp_target;
    private Vector3 _startPosition;
    private int _gestureStartFrame;
    /// <summary>
    /// The page on which the latest drag began, not necessarily the one now in view.
    /// </summary>
    private int _currentScreen;

    public bool fastSwipe { get; private set; }

    public void UpdatePages()
    {
        _screens = _screensContainer.Object.Children.Count;
        _screensContainer.SizeDelta = ContentSize;
        _positions.Clear();
        for (var page = 0; page < _screens; page++)
        {
            // Scrolling there and reading the result back lets the view work out each position, so
            // the size has to be set before this loop.
            ScrollToPage(page);
            _positions.Add(_screensContainer.LocalPosition);
        }

        // Measured on the first page, where all that is hidden lies to the right.
        ScrollToPage(0);
        _containerSize = (int)MathF.Round(_screensContainer.OffsetMax.X);
        ScrollToPage(_startingScreen - 1);
        ChangeBulletsInfo(CurrentScreen());
    }

    /// <summary>
    /// Turns the distance scrolled into a share of the whole and then into a page. With three pages
    /// and a _containerSize of 1520, an OffsetMin.X of -760 gives 0.5 * 2, which is page 1.
    /// </summary>
    public int CurrentScreen() =>
        (int)MathF.Round(Maths.InverseLerp(0, _containerSize, -_screensContainer.OffsetMin.X) * (_screens - 1));

    public void ChangeBulletsInfo(int currentScreen)
    {
        // Without a Pagination object the comparison with null is false, so the loop does not run.
        for (var page = 0; page < Pagination?.Children.Count; page++)
            Pagination.Children[page].Get<Toggle>().IsOn = page == currentScreen;
    }

    public void NextScreen()
    {
        if (CurrentScreen() < totalScreens)
            Turn(CurrentScreen(), +1);
    }

    public void PreviousScreen() => Turn(CurrentScreen(), -1);

    /// <summary>
    /// Steps from the page where the drag began. A swipe may already have carried the content past
    /// halfway, and stepping from CurrentScreen would then skip a page.
    /// </summary>
    public void NextScreenCommand() => Turn(_currentScreen, +1);

    public void PrevScreenCommand() => Turn(_currentScreen, -1);

    /// <summary>
    /// MinBy would throw on an empty list of vectors, so that case returns zero. Between equally
    /// near positions the first wins.
    /// </summary>
    public static Vector3 FindClosestFrom(Vector3 start, List<Vector3> positions) =>
        positions.Count == 0 ? Vector3.Zero : positions.MinBy(position => Vector3.Distance(start, position));

    /// <summary>Lays the pages out one screen width apart.</summary>
    public void DistributePages()
    {
        var pages = _screensContainer.Object.Children;
        for (var page = 0; page < pages.Count; page++)
        {
            pages[page].Transform.AnchoredPosition = new Vector2(page * Display.Width, 0);
            pages[page].Transform.SizeDelta = Transform.SizeDelta;
        }
        // Three pages on a display 1000 wide stand at 0, 1000 and 2000, which puts this offset at
        // 2000. Max keeps it at 0 when there are no pages.
        _screensContainer.OffsetMax = new Vector2(Math.Max(pages.Count - 1, 0) * Display.Width, 0);
    }

    public void OnBeginDrag(PointerEvent pointer) =>
        (_startPosition, _gestureStartFrame, _currentScreen) = (
            _screensContainer.LocalPosition,
            Time.Frame,
            CurrentScreen()
        );

    /// <summary>
    /// Stops the glide, so that Update does not pull the content against the finger.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => _lerp = false;

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_scroll_rect.Horizontal)
            return;
        // Positive when the content moved left, towards the next page. Going from 0 to -150 within
        // 12 frames gives 150, which passes the default threshold of 100 and turns one page on.
        var leftwards = _startPosition.X - _screensContainer.LocalPosition.X;
        fastSwipe =
            UseFastSwipe
            && Time.Frame - _gestureStartFrame <= FastSwipeFrames
            && MathF.Abs(leftwards) > FastSwipeThreshold;
        if (!fastSwipe)
            SettleOn(FindClosestFrom(_screensContainer.LocalPosition, _positions));
        else if (leftwards > 0)
            NextScreenCommand();
        else
            PrevScreenCommand();
    }

    protected override void Start()
    {
        _scroll_rect = Object.Get<CustomizedScrollRect>();
        _screensContainer = _scroll_rect.Content!;
        NextButton?.Get<Button>().Clicked.AddListener(NextScreen);
        PrevButton?.Get<Button>().Clicked.AddListener(PreviousScreen);
        UpdatePages();
    }

    protected override void Update()
    {
        // Measuring again also returns the content to the starting page.
        if (_screensContainer.Object.Children.Count != _screens)
            UpdatePages();
        if (!_lerp)
            return;

        // Covers a share of the remaining distance each frame, an eighth at 60 frames a second.
        // The steps keep shrinking, so SettledDistance decides when the glide ends.
        _screensContainer.LocalPosition = Maths.Lerp(
            _screensContainer.LocalPosition,
            _lerp_target,
            Time.Delta * SettleSpeed
        );
        var distance = Vector3.Distance(_screensContainer.LocalPosition, _lerp_target);
        _lerp = distance >= SettledDistance;
        // A slow drag reaches its page without going through Turn, so its toggles are updated
        // here, shortly before the content arrives.
        if (distance < NearlySettledDistance)
            ChangeBulletsInfo(CurrentScreen());
    }

    private void ScrollToPage(int page)
    {
        // A single page would mean dividing by zero, so the content stays where it is. With four
        // pages, page 2 lies at 2/3.
        if (_screens > 1)
            _scroll_rect.horizontalNormalizedPosition = (float)page / (_screens - 1);
    }

    /// <summary>
    /// A step beyond either end changes nothing. Otherwise toggles and decorations switch at once,
    /// ahead of the glide.
    /// </summary>
    private void Turn(int from, int step)
    {
        var to = from + step;
        if (to < 0 || to >= _positions.Count)
            return;
        ShowDecoration(from, false);
        SettleOn(_positions[to]);
        ChangeBulletsInfo(to);
        ShowDecoration(to, true);
    }

    private void SettleOn(Vector3 position)
    {
        (_lerp, _lerp_target) = (true, position);
        // The view is told to stop its own movement, since Update now moves the content.
        _scroll_rect.StopMovement();
    }

    private void ShowDecoration(int page, bool shown)
    {
        // An index outside an array yields null and is skipped, so either array may be empty or
        // shorter than the number of pages.
        bubble.ElementAtOrDefault(page)?.SetActive(shown);
        background.ElementAtOrDefault(page)?.SetActive(shown);
    }
}
