namespace WimoFramework.WimoGame;

/// <summary>One panel of a carousel. It keeps facing the viewer, and is scaled by its depth.</summary>
public sealed class CarouselPanel : Component
{
    private Carousel? carousel;
    private float distanceFromCenter;

    /// <summary>That of its pivot.</summary>
    public CanvasGroup canvasGroup { get; private set; } = null!;

    public void Join(Carousel ring, Quaternion direction)
    {
        carousel = ring;
        canvasGroup = Object.Parent!.GetOrAdd<CanvasGroup>();
        (Transform.AnchoredPosition, Transform.LocalZ) = (Vector2.Zero, -ring.circleRadius);
        canvasGroup.Transform.Rotation = direction;
        distanceFromCenter = -Vector3.Distance(Transform.Position, ring.Transform.Position);
    }

    protected override void Update()
    {
        if (carousel == null)
            return;
        Transform.Rotation = Quaternion.Identity;
        var nearness = (Transform.Position.Z + distanceFromCenter) / distanceFromCenter * 0.5f;
        Transform.Scale = carousel.scalingCurve.Evaluate(nearness);
    }
}

/// <summary>Marks the parent that holds one panel and swings it round the carousel's centre.</summary>
public sealed class CarouselPanelPivot : Component;
