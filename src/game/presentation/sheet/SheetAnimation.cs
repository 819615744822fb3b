namespace WimoFramework.WimoGame;

/// <summary>Turns a picture of the screen like a page: forwards to take it away, backwards to lay it down.</summary>
public sealed class SheetAnimation : Component
{
    public const string Turn = "Turn";
    public const string TurnBack = "TurnBack";

    /// <summary>At speed 1.</summary>
    public const float TurnSeconds = 1.1f;

    public Sheet skinnedMeshRenderer = null!;

    /// <summary>On the sheet's object, which shows only during a turn.</summary>
    public Animator sheetAnimator = null!;

    /// <summary>It sees what is on and under its own object.</summary>
    public Camera targetCamera = null!;
    public float transitionSpeed = 0.5f;
    public Texture? cachedTexture;
    public bool inTransition;

    /// <summary>A hidden sheet over the whole screen, with what turns it.</summary>
    public static SceneObject Build(Camera camera, out SheetAnimation turner)
    {
        var page = new SceneObject(nameof(Sheet));
        page.Transform.SizeDelta = Display.Current.DesignSize;
        page.SetActive(false);
        var sheet = page.Add<Sheet>();

        var graph = new AnimatorGraph();
        graph.State("Waiting");
        graph.FromAny().On(Turn).To(graph.State(Turn, Turning(from: 0, to: 1)));
        graph.FromAny().On(TurnBack).To(graph.State(TurnBack, Turning(from: 1, to: 0)));

        var holder = new SceneObject(nameof(SheetAnimation), page);
        turner = holder.Add(
            new SheetAnimation
            {
                skinnedMeshRenderer = sheet,
                sheetAnimator = page.Add(new Animator(graph)),
                targetCamera = camera,
            }
        );
        return holder;

        Clip Turning(float from, float to) => new Clip().Track(turned => sheet.Turned = turned, (0, from), (1, to));
    }

    public void RenderCameraToMeshRenderer()
    {
        cachedTexture = World.Current.Renderer.Capture(only: targetCamera.Object);
        RenderToMeshFromCache();
    }

    public void RenderToMeshFromCache() => skinnedMeshRenderer.Picture = cachedTexture;

    public void NextPage() => StartTurn(Turn);

    public void PrevPage() => StartTurn(TurnBack);

    protected override void Start() => sheetAnimator.Speed = transitionSpeed;

    private void StartTurn(string trigger)
    {
        if (inTransition)
            return;
        inTransition = true;
        sheetAnimator.Object.SetActive(true);
        sheetAnimator.SetTrigger(trigger);
        this.After(
            TurnSeconds / transitionSpeed,
            () =>
            {
                sheetAnimator.Object.SetActive(false);
                inTransition = false;
            }
        );
    }
}
