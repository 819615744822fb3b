namespace WimoFramework.WimoGame;

/// <summary>The overlay of the tag scan: it picks the colour to look for, and names it.</summary>
public sealed class NormalScannerCanvas : Component
{
    public Label colorTextPortrait = null!;
    public Label colorTextLandscape = null!;
    public Label colorTextButterfly = null!;

    /// <summary>The tag itself, for a child who cannot read its colour's name.</summary>
    public Image tagPicture = null!;

    public List<ColorStringTag> colorStrings = [];
    public WimoScanTag currentTag;

    public Animator Animator => field ??= Object.Get<Animator>();

    public void IsButterfly() => Animator.SetBool("IsButterfly", true);

    public void DisableUI() => Animator.SetTrigger("UIOff");

    public void AutoFocus() => Device.Get<ICameraDevice>().FocusMode = FocusMode.TriggerAuto;

    public void WrongTag() => Animator.SetTrigger("Wrong");

    protected override void Start()
    {
        ImageTracker.Current.Initialize();
        var asked = Dice.Pick(colorStrings);
        currentTag = asked.tag;
        tagPicture.Sprite = $"scan/tags/{currentTag}";
        foreach (var label in new[] { colorTextPortrait, colorTextLandscape, colorTextButterfly })
            (label.Text, label.Color) = (asked.text, asked.color);
    }

    protected override void Update() => Animator.SetFloat("AspectRatio", (float)Display.Width / Display.Height);
}
