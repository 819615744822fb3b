/*
 * Builds a wall with a turning page and a live poster that takes the page's place. The poster is
 * made twice: one copy is a still that a camera prints on the page, the other starts hidden and
 * carries the bubbles, the stamps and the button. OskoSceneView.Setup prints the still, hides it
 * and turns the page, then shows the live copy once the turn is over. Leave hides that copy and
 * turns the page away while the exit clip runs.
 */
namespace WimoFramework.WimoGame;

/// <summary>A harbour wall, and the poster that says how Osko can be won for the crew.</summary>
internal static class OskoScene
{
    private const int StampsNeeded = 3;
    /// <summary>
    /// Page and exit fade both follow this speed. At 1 the fade runs from 0.8 to 1 second; at 2 it
    /// would run from 0.4 to 0.5.
    /// </summary>
    private const float PageSpeed = 1;

    [Scene(WimoScene.OskoScene)]
    public static SceneObject Build()
    {
        // The order in the list matters: the sheet needs the camera of the still, which is kept in
        // the view one entry earlier.
        var screen = Screen<OskoSceneContext, OskoSceneView>(
            WimoScene.OskoScene,
            view =>
                [
                    Backdrop("story/poster/wall"),
                    Poster().Having(new Camera()).Keep(out view.OskoImage),
                    SheetAnimation.Build(view.OskoImage.Get<Camera>(), out view.sheetAnimation),
                    Poster().With(Bubbles(), Stamps(), LeaveButton(view)).Keep(out view.poster).Hidden(),
                ]
        );
        // The view has its sheet only after Screen has run the builder. The view also divides its
        // wait by this speed, so the poster still appears as the turn ends.
        var sheet = screen.Get<OskoSceneView>().sheetAnimation;
        sheet.transitionSpeed = PageSpeed;
        // The wall stays until the page has been turned away.
        screen.Get<Animator>().Graph = ScreenAnimation.Graph(
            entry: new Clip()
                .Fade(screen, (0, 1))
                .Event(0.1f, () => screen.Get<OskoSceneView>().AudioServices.PlaySFX("SFX_Whoosh")),
            exit: new Clip().Fade(screen, (0.8f / PageSpeed, 1), (1 / PageSpeed, 0))
        );
        return screen;
    }

    /// <summary>
    /// Both copies must come from here, so that the live poster matches the page it replaces.
    /// </summary>
    private static SceneObject Poster() =>
        Layer(
            "Poster",
            Backdrop("story/poster/sheet"),
            Title("osko_poster_title", 860, 220, 124).At(y: 765),
            Standing(Cast.Art(CharacterType.OSKO, "full"), 480).At(y: -165),
            Group("Slots", Enumerable.Range(0, StampsNeeded).Select(slot => InSlot("story/poster/stamp-slot", slot))),
            Text("osko_poster_text", 900, 220, 50).At(y: -560)
        );

    /// <summary>
    /// Slots 0, 1 and 2 stand at -250, 0 and 250. The row is centred for three, so another
    /// StampsNeeded needs another offset.
    /// </summary>
    private static SceneObject InSlot(Sprite sprite, int slot) => Picture(sprite).At((slot - 1) * 250, -330);

    /// <summary>Stamps the slots one after another, over and over, to show what has to be done.</summary>
    private static SceneObject Stamps()
    {
        // The five-second loop leaves the slots empty from 4.6 seconds until the first stamp
        // returns, 0.5 into the next round.
        var (stamps, clip) = (Group("Stamps"), new Clip(5, loop: true));
        for (var slot = 0; slot < StampsNeeded; slot++)
        {
            // The stamps land at 0.5, 1.2 and 1.9 seconds, and each shrinks from 1.8 to full size
            // within 0.15. InSlot puts them exactly over the empty slots.
            var (stamp, time) = (stamps.Spawn(InSlot("story/poster/stamp", slot)), 0.5f + 0.7f * slot);
            clip.Show(stamp, time, until: 4.6f).Scale(stamp, (time, 1.8f), (time + 0.15f, 1, Ease.In));
        }
        return stamps.Plays(_ => clip);
    }

    private static SceneObject Bubbles() =>
        Group("Bubbles")
            .Sized(800, 40)
            .At(y: -100)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["story/poster/bubble"],
                    Rate = 3,
                    Lifetime = 3.4f,
                    Speed = (130, 190),
                    Direction = (86, 94),
                    Scale = (0.5f, 1.1f),
                }
            );

    /// <summary>
    /// The view keeps the button because DisableTrasition later switches off its transition.
    /// </summary>
    private static SceneObject LeaveButton(OskoSceneView view) =>
        BigButton("osko_poster_leave", Icon.Check, 700)
            .At(y: -780)
            .PopsIn()
            .Fires(MenuStateTrigger.Next, Transitions.White())
            .OnClick(view.Leave)
            .Bind<WimoButtonView>(it => view.buttonView = it);
}
