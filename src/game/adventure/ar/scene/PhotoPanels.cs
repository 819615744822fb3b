/*
 * Builds the four panels that offer, take, review and share a photo. Buttons either send a
 * parameter to the game's animator, which changes the panel, or call the panel's own view, which
 * does the work. Review and share are both made by PhotoPanel, which puts the pair at the same
 * size and in the same places as the viewfinder does, so the kept photo matches what was seen
 * while taking it.
 */
using static WimoFramework.WimoGame.ARKit;

namespace WimoFramework.WimoGame;

/// <summary>The AR scene's panels around the photo. All but the offer are laid out in landscape.</summary>
internal static class PhotoPanels
{
    /// <summary>
    /// These two widths serve both the viewfinder and the kept photo. A separate number in either
    /// place would make the pair change size once the photo is taken.
    /// </summary>
    private const float ParentWidth = 440;
    private const float ChildWidth = 370;
    private const float ButtonY = -170;
    /// <summary>
    /// Used with a plus on the left edge and a minus on the right, so that the side button and the
    /// main button mirror each other.
    /// </summary>
    private const float EdgeInset = 166;

    public static IEnumerable<SceneObject> Build(ARSceneGameView game, ShapesParentalGate gate) =>
        [Offer(game), Viewfinder(game), Review(game), Share(game, gate)];

    private static SceneObject Offer(ARSceneGameView game) =>
        Panel(
                ARStates.ChooseToTakePhoto,
                SpeechBubble("ar_photo_offer", 940, 200).At(Anchor.Top, y: -150).PopsIn(),
                CheeringPair(game.controller),
                // The big button lies where the last one did, so that a double tap does not skip the photo.
                PillButton("ar_photo_no", Icon.Skip, Tone.Cream)
                    .At(Anchor.Bottom, y: 380)
                    .PopsIn(0.3f)
                    .Triggers(game, ARParameter.Skip),
                BigButton("ar_photo_yes", Icon.Camera, 460)
                    .At(Anchor.Bottom, y: 170)
                    .PopsIn(0.1f)
                    .Triggers(game, ARParameter.Next)
            )
            .OnEnter(() => Display.Orientation = ScreenOrientation.Portrait);

    /// <summary>
    /// The viewfinder. The controls and the turn hint have separate canvas groups, so the view can
    /// fade one without the other; the hint starts invisible. The shutter has two handlers: one has
    /// the view save the photo, the other lets the white flash fade over 0.4 seconds.
    /// </summary>
    private static SceneObject Viewfinder(ARSceneGameView game)
    {
        var view = new TakePhoto { controller = game.controller };
        // The plate stays in the panel all the time and only its alpha changes. It is set back to
        // 0 on entry, so a flash cut short by leaving cannot linger as a white veil.
        var flash = new Plate { Color = Color.White.WithAlpha(0) };
        // A function and not a value, so that the session and the chosen pair are read when a
        // figure asks for them, not while the scene is being built.
        WimoDeviceSession Session() => game.controller.WimoDeviceSession;
        return Panel(
                ARStates.TakePhoto,
                AsParent(Cheering(ParentWidth, () => Session().ParentSelected))
                    .Breathes()
                    .SlidesIn(fromX: -800, delay: 0.2f),
                AsChild(Cheering(ChildWidth, () => Session().ChildSelected))
                    .Jumps(30)
                    .SlidesIn(fromX: 800, delay: 0.35f),
                Layer(
                        "HUD",
                        FinderCorners(),
                        Caption("ar_photo_cheese"),
                        Keys(),
                        RoundButton(Icon.Back, size: 146)
                            .Named("Back")
                            .At(Anchor.TopLeft, 120, -124)
                            .Sounds("SFX_Back")
                            .Triggers(game, ARParameter.Previous),
                        MainButton(Icon.Camera)
                            .Named("Shutter")
                            .Sounds("SFX_Shutter")
                            .OnClick(view.SavePhotoToSprite)
                            .OnClick(() => view.Tween(0.4f, progress => flash.Alpha = 1 - progress))
                    )
                    .Having(view.cameraHUDCanvasGroup = new CanvasGroup()),
                RotateHint().Having(view.rotateIndicatorGroup = new CanvasGroup { Alpha = 0 }),
                Layer("Flash").Having(flash)
            )
            .Bind<ARSceneCanvasGroup>(it => view.canvasGroup = it)
            .Having(view)
            .OnEnter(() => flash.Alpha = 0);
    }

    /// <summary>
    /// Retake goes back through the animator. Save only calls the view and sends no parameter from
    /// here, so moving on is not this button's doing.
    /// </summary>
    private static SceneObject Review(ARSceneGameView game)
    {
        var view = new ReviewPhoto { controller = game.controller };
        return PhotoPanel(
            ARStates.ReviewPhoto,
            view,
            Caption("ar_photo_keep"),
            SideButton(Icon.Retry, Tone.Cream).Captioned("ar_photo_retake").Triggers(game, ARParameter.Previous),
            MainButton(Icon.Download).Captioned("ar_photo_save").OnClick(view.TakeScreenshot)
        );
    }

    /// <summary>
    /// The last photo panel. Only the Done button moves the animator on; sharing leaves the panel
    /// where it is.
    /// </summary>
    private static SceneObject Share(ARSceneGameView game, ShapesParentalGate gate)
    {
        var view = new SharePhoto { controller = game.controller, canvas = game.canvas };
        // The bubble stays hidden, with an empty picture and no text, until PhotoNews has
        // something to tell. The picture covers -555 to -385 and the text -380 to 540, so they sit
        // side by side within the card's 1180 units.
        var bubble = Card(1180, 170, EmptyPicture(170, 154).At(-470), Text(null, 920, 140, 60).At(80))
            .At(Anchor.Top, y: -140)
            .PopsIn()
            .Hidden();
        var news = new PhotoNews(game.controller, bubble);
        // The view only raises an event when sharing fails; this line turns it into a message that
        // the player can see.
        view.Failed += () => news.Tell("ar_photo_not_shared", isGood: false);
        // ShareScreenshot is handed to the gate as a callback, so a tap on the button opens the
        // way to sharing but does not start it.
        return PhotoPanel(
                ARStates.SharePhoto,
                view,
                bubble,
                SideButton(Icon.Share, Tone.Sea)
                    .Captioned("ar_photo_share")
                    .OnClick(() => gate.Guard(view.ShareScreenshot)),
                MainButton(Icon.Check).Captioned("ar_photo_done").Triggers(game, ARParameter.Next)
            )
            .Having(news);
    }

    /// <summary>The photo as it is kept: with the pair, a border and the island's name. The controls lie over it.</summary>
    private static SceneObject PhotoPanel(ARStates state, PhotoView view, params IEnumerable<SceneObject> controls)
    {
        // Laid out for a ribbon 940 wide and then shrunk with it to 760, so the 680 units of text
        // take up about 550. The text is set on entry, when the controller's island is read.
        var name = Text(null, 680, 110, 68).Heavy().At(y: 16);
        // Every parent and every child gets a figure, all parents on one spot and all children on
        // another, and the view receives them in two lists to choose from. The controls are in a
        // canvas group of their own, so they can be hidden without touching the photo, the border
        // or the ribbon.
        return Panel(
                state,
                [
                    Layer("Photo").Having(view.backgroundPhotoImage = new Image { PreserveAspect = false }),
                    Border(),
                    .. Cast.Parents.Select(who => AsParent(Overlay(who, ParentWidth, view.parentCharacterImages))),
                    .. Cast.Children.Select(who => AsChild(Overlay(who, ChildWidth, view.childrenCharacterImages))),
                    Picture("ar/ribbon", 760).At(Anchor.Bottom, y: 100).With(name.Scaled(760f / 940)),
                    Layer("HUD", controls).Having(view.hudCanvasGroup = new CanvasGroup()),
                ]
            )
            .Bind<ARSceneCanvasGroup>(it => view.group = it)
            .Having(view)
            .OnEnter(() =>
                name.Get<Label>().Text = Localization.GetText(
                    IslandDatabase.Instance.GetIslandName(view.controller.Island)!
                )
            );
    }

    /// <summary>
    /// Besides making the picture, this adds its CharacterImage to the given list. It runs inside a
    /// lazy Select that is spread once; going through that Select again would add each character
    /// twice.
    /// </summary>
    private static SceneObject Overlay(CharacterType who, float width, List<CharacterImage> overlays)
    {
        var picture = Standing(Cast.Art(who, "full-happy"), width).Named($"{who}");
        overlays.Add(picture.Add(new CharacterImage { characterType = who, image = picture.Get<Image>() }));
        return picture;
    }

    /// <summary>
    /// The viewfinder and the kept photo both place their figures through this method and the next,
    /// so a move here keeps the two in step.
    /// </summary>
    private static SceneObject AsParent(SceneObject figure) => figure.At(Anchor.Bottom, -480, 100);

    private static SceneObject AsChild(SceneObject figure) => figure.At(Anchor.Bottom, 470, 100);

    /// <summary>
    /// The paper's outline is 76 wide and the inner slab is set by half of that, 38. Change the two
    /// together.
    /// </summary>
    private static SceneObject Border() =>
        Layer(
            "Border",
            Layer("Paper")
                .Having(
                    new Plate
                    {
                        Color = Color.Clear,
                        Outline = 76,
                        OutlineColor = Theme.Cream,
                    }
                ),
            Slab(0, 0, Color.Clear, 14).Stretched(38, 38)
        );

    /// <summary>
    /// One drawing, placed at the upper left, serves all four corners. Flipping its group mirrors
    /// the position along with the art: signs (-1, 1) take it from (-230, 230) to (230, 230).
    /// </summary>
    private static SceneObject FinderCorners() =>
        Group(
            "Corners",
            from corner in (Vector2[])[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)]
            select Group("Corner", Picture("ar/finder-corner", 130).At(-230, 230)).Flipped(corner)
        );

    private static SceneObject Flipped(this SceneObject target, Vector2 signs)
    {
        // Replaces the whole scale, so any scale set on the target before this is lost.
        target.Transform.LocalScale = new(signs, 1);
        return target;
    }

    /// <summary>
    /// The phone rests until 0.3 seconds, lies on its side from 1 to 1.7 and is upright again at 2,
    /// where the loop begins anew without a jump.
    /// </summary>
    private static SceneObject RotateHint() =>
        Card(
            760,
            640,
            Picture("ar/turn").At(y: 70),
            Picture("ar/phone")
                .At(y: 70)
                .Plays(it => new Clip(2, loop: true).Turn(it, (0.3f, 0), (1, 90, Ease.OutBack), (1.7f, 90), (2, 0))),
            Text("ar_photo_rotate", 680, 150).At(y: -225)
        );

    private static SceneObject Caption(string key) => SpeechBubble(key, 860, 140).At(Anchor.Top, y: -130).PopsIn(0.2f);

    private static SceneObject MainButton(Sprite icon) =>
        RoundButton(icon, Tone.Sun, 210).At(Anchor.Right, -EdgeInset, ButtonY).Beckons();

    private static SceneObject SideButton(Sprite icon, Tone tone) =>
        RoundButton(icon, tone).At(Anchor.Left, EdgeInset, ButtonY);
}
