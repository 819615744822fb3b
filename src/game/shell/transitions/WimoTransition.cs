namespace WimoFramework.WimoGame;

/// <summary>One kind of full-screen cover, shown and removed by the state machine on its object.</summary>
public abstract class WimoTransition : Component
{
    public const string Covering = "PanoTransition";

    /// <summary>Known once the component has started.</summary>
    public TransitionType transitionType { get; protected set; } = TransitionType.NULL;

    public abstract void SetupAndStartTransition(TransitionSettings transitionSettings);

    public virtual void FinishTransition() => Cover(false);

    public abstract void SetTransitionType();

    protected override void Start() => SetTransitionType();

    protected void Cover(bool shown) => Object.Get<Animator>().SetBool(Covering, shown);

    protected static void Tint(IEnumerable<Image> images, Color color)
    {
        foreach (var image in images)
            image.Color = color;
    }

    protected static void ShowIcon(Image icon, Sprite? sprite, Color color)
    {
        icon.Enabled = sprite != null;
        icon.Sprite = sprite;
        icon.Color = color;
    }
}
