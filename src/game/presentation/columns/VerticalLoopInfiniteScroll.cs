namespace WimoFramework.WimoGame;

/// <summary>Makes a column of characters endless: an entry that drifts too far moves to the other end.</summary>
public sealed class VerticalLoopInfiniteScroll : Component, IDragHandler
{
    private const float ArrowFadeSeconds = 0.15f;

    /// <summary>How the arrows stand while no column is dragged.</summary>
    public const float ArrowAlpha = 0.8f;
    private const int X = 0;
    private const int Y = 1;

    /// <summary>In the order that they had at set-up, whatever has moved since.</summary>
    public List<Transform> items = [];
    public CanvasGroup? arrows;

    /// <summary>How much further than the margin an item may go upwards or to the right.</summary>
    public float _treshold = 100;

    private ScrollView? _scrollRect;
    private LayoutGroup? _layoutGroup;
    private bool _isVertical;
    private bool _isHorizontal;
    private bool _hasDisabledGridComponents;
    private Vector2 _recordOffset;
    private Vector2 _disableMargin;

    public int _itemCount { get; private set; }

    private SceneObject Content => _scrollRect!.Content!.Object;

    public void Initialize()
    {
        _scrollRect = Object.Find<ScrollView>();
        if (_scrollRect == null)
        {
            Log.Error($"{nameof(VerticalLoopInfiniteScroll)}: no scroll view component was found on {Name}.");
            return;
        }
        _scrollRect.Changed.AddListener(OnScroll);
        _scrollRect.MovementType = MovementType.Unrestricted;
        items = [.. Content.Children.Select(child => child.Transform)];
        _itemCount = items.Count;
        _layoutGroup = Content.Find<LayoutGroup>();
        (_isVertical, _isHorizontal) = (_scrollRect.Vertical, _scrollRect.Horizontal);
    }

    public void OnScroll(Vector2 pos)
    {
        if (_itemCount < 2)
            return;
        if (!_hasDisabledGridComponents)
            DisableGridComponents();
        foreach (var item in items)
        {
            var place = Transform.ToLocal(item.Position).XY();
            if (_isHorizontal)
                Wrap(item, place, X);
            if (_isVertical)
                Wrap(item, place, Y);
        }
    }

    /// <summary>Measures the spacing, and takes the items away from the layout group so that they can be moved.</summary>
    public void DisableGridComponents()
    {
        if (_layoutGroup is { Enabled: true })
        {
            // The scroll view may report before the group has had its turn in this frame.
            _layoutGroup.Arrange();
            _layoutGroup.Enabled = false;
        }
        var step = items[1].AnchoredPosition - items[0].AnchoredPosition;
        _recordOffset = new(step.X, -step.Y);
        _disableMargin = _recordOffset * _itemCount * 0.5f;
        _hasDisabledGridComponents = true;
    }

    public void OnBeginDrag(PointerEvent pointer) => FadeHints(entry => entry.FadeText(), 0);

    public void OnEndDrag(PointerEvent pointer) => FadeHints(entry => entry.FadeInText(), ArrowAlpha);

    protected override void Awake() => Initialize();

    private void Wrap(Transform item, Vector2 place, int axis)
    {
        var length = Vector2.Zero.WithElement(axis, _recordOffset[axis] * _itemCount);
        if (place[axis] > _disableMargin[axis] + _treshold)
        {
            item.AnchoredPosition -= length;
            Content.Children[_itemCount - 1].SiblingIndex = 0;
        }
        else if (place[axis] < -_disableMargin[axis])
        {
            item.AnchoredPosition += length;
            Content.Children[0].SiblingIndex = Content.Children.Count - 1;
        }
    }

    private void FadeHints(Action<CharacterSelectPair> fadeName, float arrowAlpha)
    {
        foreach (var item in items)
            fadeName(item.Object.Get<CharacterSelectPair>());
        if (items.Count > 0)
            arrows?.FadeAlphaTo(arrowAlpha, ArrowFadeSeconds);
    }
}
