/*
 * Puts the full or bust sprites of the session's chosen parent and child into two images. Ship
 * builds a ship around two empty pictures and attaches this view to it; the sprites arrive later,
 * in Start, which reads the injected session.
 */
namespace WimoFramework.WimoGame;

/// <summary>Fills two pictures with the parent and the child that the family chose.</summary>
internal sealed class ChosenPair(Image parent, Image child, bool busts) : View
{
    [Inject]
    public WimoDeviceSession Session { get; set; } = null!;

    protected override bool Mediated => false;

    /// <summary>The ship with the pair aboard, standing on its water line.</summary>
    public static SceneObject Ship(float width)
    {
        // The measures are drawn for a ship 900 wide and scaled from there: a width of 500 gives a
        // unit of about 0.56, so the parent's 260 becomes about 144.
        var unit = width / 900;
        var parent = EmptyPicture(260 * unit, 390 * unit).At(-90 * unit, 330 * unit).Breathes();
        var child = EmptyPicture(230 * unit, 345 * unit).At(150 * unit, 310 * unit).Bobs(8 * unit, 0.9f);
        // The pair is listed between rig and hull so that the hull covers their lower edge. The
        // wake stays outside "Aboard", or it would sway and bob with the ship.
        return Group(
                "Ship",
                Group(
                        "Aboard",
                        Picture("shell/ship/rig", width).At(y: 370 * unit),
                        parent,
                        child,
                        Picture("shell/ship/hull", width).At(y: 370 * unit)
                    )
                    .Sways(2.5f, 3)
                    .Bobs(10 * unit, 2.2f),
                Picture("islands/chart/wake", width * 0.95f).At(y: -22 * unit).Breathes(1.6f)
            )
            .Having(new ChosenPair(parent.Get<Image>(), child.Get<Image>(), busts: false));
    }

    protected override void Start()
    {
        parent.Sprite = PictureOf((CharacterType)Session.ParentSelected);
        child.Sprite = PictureOf((CharacterType)Session.ChildSelected);
    }

    /// <summary>
    /// Both choices use the happy mood; busts decides between head and full figure.
    /// </summary>
    private Sprite? PictureOf(CharacterType character) =>
        busts
            ? CharacterDatabase.Instance.GetBustSprite(character, CharacterMoodType.HAPPY)
            : CharacterDatabase.Instance.GetFullSprite(character, CharacterMoodType.HAPPY);
}
