namespace WimoFramework.WimoGame;

/// <summary>A ring of panels that turns by one for each sideways flick. Only the front panel is seen and takes input.</summary>
public sealed class Carousel : Component, IDragHandler
{
    private const string TurnSound = "*";

    public float circleRadius = 100;

    /// <summary>A panel's scale, from 0 at the back of the ring to 1 at its front.</summary>
    public Curve scalingCurve = new((0, 0.5f), (1, 1));

    /// <summary>The share of the remaining turn that is made in a second.</summary>
    public float turnSpeed = 3;

    /// <summary>Pixels that the pointer must travel within one frame to turn the ring.</summary>
    public float dragTreshold = 10;

    public float dragCooldown = 0.1f;
    public int currentIndex;

    private readonly List<CarouselPanel> orderedPanels = [];
    private List<CarouselPanel> panels = [];
    private Vector2 prevMousePosition;
    private float currentDragCooldown;

    public AudioServices? audioServices => field ??= Scenes.Find<AudioServices>();

    public void NextIndex() => Turn(+1);

    public void PrevIndex() => Turn(-1);

    public void OnDrag()
    {
        var travel = Input.PointerPosition.X - prevMousePosition.X;
        if (MathF.Abs(travel) < dragTreshold || currentDragCooldown > 0)
            return;
        Turn(travel <= 0 ? +1 : -1);
        prevMousePosition = Input.PointerPosition;
        currentDragCooldown = dragCooldown;
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDrag();

    protected override void Start()
    {
        panels = Object.FindAllInChildren<CarouselPanel>();
        for (var i = 0; i < panels.Count; i++)
            panels[i].Join(this, Facing(i));
    }

    protected override void Update()
    {
        if (panels.Count > 0)
        {
            ShowFrontPanel();
            Transform.Rotation = Quaternion.Lerp(
                Transform.Rotation,
                Facing(currentIndex),
                Maths.Clamp01(turnSpeed * Time.Delta)
            );
        }
        currentDragCooldown -= Time.Delta;
        prevMousePosition = Input.PointerPosition;
    }

    private Quaternion Facing(int index) => Maths.Euler(0, 360f * index / panels.Count, 0);

    private void Turn(int step)
    {
        currentIndex += step;
        audioServices?.PlaySFX(TurnSound, 1, 1);
    }

    private void ShowFrontPanel()
    {
        // Farthest first, by insertion: equal depths keep their order, and nothing is allocated.
        orderedPanels.Clear();
        foreach (var panel in panels)
        {
            var place = orderedPanels.Count;
            while (place > 0 && orderedPanels[place - 1].Transform.Position.Z < panel.Transform.Position.Z)
                place--;
            orderedPanels.Insert(place, panel);
        }

        for (var place = 0; place < orderedPanels.Count; place++)
        {
            var (pivot, isFront) = (orderedPanels[place].canvasGroup, place == orderedPanels.Count - 1);
            pivot.Object.SiblingIndex = place;
            pivot.Alpha = isFront ? 1 : 0;
            pivot.EnableInteraction(isFront);
        }
    }
}
