namespace WimoFramework.WimoGame;

/// <summary>On the picture of a transition: while that is up it swallows every touch.</summary>
public sealed class ScreenCover : Component
{
    private Raycaster raycaster = null!;

    /// <summary>A transition, the ship or the doors hide some or all of the screen.</summary>
    public static bool IsUp => World.State<Covers>().Up > 0;

    /// <summary>A cover is still on its way in, so the screen under it should not change yet.</summary>
    internal static bool IsClosing => World.State<Covers>().Closing > 0;

    /// <summary>
    /// An object whose state machine brings <paramref name="picture"/> in while a bool is set, and takes it away when
    /// the bool is cleared.
    /// </summary>
    internal static SceneObject Build(string name, string condition, SceneObject picture, Clip closing, Clip opening)
    {
        picture.Hidden().TakesPointers().Add<ScreenCover>();

        var graph = new AnimatorGraph();
        var open = graph.State("Open", new Clip().Hide(picture));
        var comingIn = graph.State("Closing", closing.Show(picture), new CountClosing());
        var closed = graph.State("Closed");
        var goingOut = graph.State("Opening", opening);
        graph.From(open, goingOut).When(condition).To(comingIn);
        graph.From(comingIn).AtEnd().To(closed);
        graph.From(closed).Unless(condition).To(goingOut);
        graph.From(goingOut).AtEnd().To(open);

        return Layer(name, picture).Having(new Animator(graph));
    }

    protected override void Awake() => raycaster = Object.GetOrAdd<Raycaster>();

    protected override void OnEnable() => World.State<Covers>().Up++;

    /// <summary>The menu sequences switch every raycaster off, this one too.</summary>
    protected override void LateUpdate() => raycaster.Enabled = true;

    protected override void OnDisable() => World.State<Covers>().Up--;

    private sealed class Covers
    {
        public int Up { get; set; }

        public int Closing { get; set; }
    }

    private sealed class CountClosing : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) => World.State<Covers>().Closing++;

        public override void OnStateExit(Animator animator) => World.State<Covers>().Closing--;
    }
}
