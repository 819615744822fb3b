/*
 * Builds the panels that lead from the first tip through finding a floor and raising the altar to
 * the cheer. Two things belong to no single panel, the artifact in hand and the back button; a
 * handler on the animator's StateEntered shows and hides them as the states change. While
 * building, it also fills in the fields through which the finder and the game view reach these
 * pictures, labels and groups.
 */
using static WimoFramework.WimoGame.ARKit;

namespace WimoFramework.WimoGame;

/// <summary>The AR scene's panels from the search for a floor to the cheer for the artifact.</summary>
internal static class PlacementPanels
{
    /// <summary>By how much a drawn camera looks up as the altar rises, the way somebody holding a phone would.</summary>
    private const float LookUpDegrees = 9;

    /// <summary>
    /// An iterator: nothing is built, wired or subscribed until the caller goes through the result.
    /// Going through it twice would subscribe twice and overwrite the finder's fields.
    /// </summary>
    public static IEnumerable<SceneObject> Build(ARSceneGameView game, DriftmoorARAltarFinderView finder)
    {
        var controller = game.controller;
        var inHand = Showcase(null, 300).At(Anchor.Bottom, y: 220).SlidesIn(fromY: -500, delay: 0.4f).Hidden();
        // The shrine reads this image's place on the screen at each step of the artifact's flight,
        // so the flight starts where the picture lies.
        finder.islandArtifactAltarCanvasImage = inHand.Child("Picture").Get<Image>();
        var back = BackButton();
        game.animator.StateEntered += entered =>
        {
            // The graph's state names must be members of ARStates, or Parse throws.
            var state = Enum.Parse<ARStates>(entered.Name);
            // The picture stays active from Spawning into PlacingArtifact, so it does not slide in
            // again there and is only bumped.
            inHand.SetActive(state is ARStates.Spawning or ARStates.PlacingArtifact);
            // The range follows the order in which ARStates declares its members, so reordering
            // them changes where the back button appears.
            back.SetActive(state is ARStates.start or <= ARStates.PlacingArtifact);
        };

        yield return inHand;
        yield return Panel(
                ARStates.start,
                Tip(null).Bind<Label>(it => game.firstCanvasBubbleText = it),
                Searching(),
                Keys()
            )
            .OnEnter(() =>
            {
                // The session is fetched on entry and set before InitializeBubble, which fills the
                // label bound above.
                game.deviceSession = controller.WimoDeviceSession;
                game.InitializeBubble();
            });
        yield return Panel(ARStates.Idle, Tip("ar_find_floor"), LookDown(), Keys());
        yield return Panel(ARStates.FoundPlane, Tip("ar_found_floor"), GestureHand(Gesture.Tap).At(40, -30), Keys())
            .OnEnter(() => controller.AudioServices.PlaySFX("SFX_Floor_Found"));
        yield return Panel(ARStates.Spawning, Tip("ar_spawning")).OnEnter(() => LookUp(finder));
        yield return Panel(
                ARStates.PlacingArtifact,
                Tip("artifact_place_tip"),
                GestureHand(Gesture.Tap).At(Anchor.Bottom, 50, 200),
                Keys()
            )
            .OnEnter(() => inHand.Bump());
        yield return YouDidIt(game, finder);
        yield return back;
    }

    private static SceneObject YouDidIt(ARSceneGameView game, DriftmoorARAltarFinderView finder)
    {
        // The cheer starts invisible and cannot be tapped. The shrine's placing clip calls
        // ShowRestoredCanvasGroup at 1.8 seconds, 0.7 after the artifact lands, so Next cannot cut
        // the flight short.
        finder.restoredArtifactCanvasGroup = new CanvasGroup { Alpha = 0 };
        finder.restoredArtifactCanvasGroup.EnableInteraction(false);
        return Panel(
            ARStates.YouDidIt,
            Layer(
                    "Cheer",
                    Title("ar_you_did_it", 980, 240, 140).At(Anchor.Top, y: -180).Sways(3, 2).Beckons(),
                    CheeringPair(game.controller),
                    BigButton("round_next", Icon.Next, 460).At(Anchor.Bottom, y: 170).Triggers(game, ARParameter.Next)
                )
                .Having(finder.restoredArtifactCanvasGroup)
        );
    }

    /// <summary>A phone that sweeps to and fro while the floor is being learnt.</summary>
    private static SceneObject Searching() =>
        Picture("ar/phone", 170).At(Anchor.Bottom, y: 440).Sways(-12, 2.4f).Drifts(150, 2.4f).PopsIn(0.2f);

    private static SceneObject LookDown() => Picture("ar/down", 200).At(Anchor.Bottom, y: 440).Bobs(40, 1).PopsIn(0.2f);

    private static void LookUp(Component owner)
    {
        var (camera, done) = (Device.Get<ICameraDevice>(), 0f);
        // A real camera is tilted by the person who holds it, so only a drawn one is moved.
        if (!camera.IsDrawn)
            return;
        owner.Tween(
            3.2f,
            progress =>
            {
                // Tilt gets the step since the last call and not the whole angle. Going from
                // progress 0.25 to 0.5 tilts by -2.25 degrees, and all the steps add up to -9 at
                // any frame rate.
                camera.Tilt(-LookUpDegrees * (progress - done));
                done = progress;
            }
        );
    }
}
