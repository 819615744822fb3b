/*
 * Shows the greeting that follows the opening of the surprise box. Build makes the component
 * together with its hidden greeting layer, whose picture and speech bubble are bound to fields but
 * left empty. ObjectUnlocked, reached through the scan view's BoxOpened, fills them from the
 * scanner's chosen colour, reveals the layer and ends the unlock after a delay.
 */
namespace WimoFramework.WimoGame;

/// <summary>What is in the box: the character of the colour that was found, who jumps out and says hello.</summary>
public sealed class TagFriend : TagUnlockable
{
    private const float GreetingSeconds = 3.2f;

    private SceneObject greeting = null!;
    private Image picture = null!;
    private Label words = null!;

    public static SceneObject Build()
    {
        var friend = new TagFriend
        {
            transitionProfile = Transitions.Streamers().transitionProfile,
            finishTransitionOnSceneLoad = true,
        };
        friend.greeting = Layer(
            "Greeting",
            Scrim(0.35f),
            Rays(1500).At(y: 60).PopsIn(),
            Title("scan_hooray", 940, 220, 140).At(y: 640).SlidesIn(fromY: 500),
            EmptyPicture(720, 720)
                .PivotAt(Anchor.Bottom)
                .At(y: -320)
                .Bind<Image>(it => friend.picture = it)
                .Sways(6, 1.2f)
                .Moves(static time => Matrix3x2.CreateTranslation(0, 90 * MathF.Abs(float.SinPi(time / 0.6f))))
                .PopsIn(),
            SpeechBubble(null, 920, 260, BubbleTail.Up).At(y: -560).Bind<Label>(it => friend.words = it).PopsIn(0.4f),
            Confetti(110)
        );
        return Layer("TagFriend", friend.greeting.Hidden()).Having(friend);
    }

    public override void ObjectUnlocked()
    {
        // A visible greeting means the unlock is already under way. In butterfly mode BoxOpened
        // runs each time the tag is found, and this check keeps a second find from replaying the
        // sound and scheduling FinishUnlock twice.
        if (greeting.ActiveSelf || tagScanView?.normalScannerCanvas is not { } scanner)
            return;
        // The colour's number picks the character: green is 1, so the picture is
        // "scan/tags/minimek" and the bubble says MINIMEK.
        var name = WimoTrackableEventHandler.GetExtendedTagType((int)scanner.currentTag);
        picture.Sprite = $"scan/tags/{name}";
        words.Text = Localization.Format("scan_friend", name.ToUpperInvariant());
        greeting.SetActive(true);
        tagScanView.AudioServices.PlaySFX("SFX_Win");
        this.After(GreetingSeconds, FinishUnlock);
    }
}
