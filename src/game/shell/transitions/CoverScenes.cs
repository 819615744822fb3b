/*
 * Builds the covers that hide the screen between menus, each from a picture, a closing clip and an
 * opening clip. ScreenCover.Build turns these into an animator that plays the closing clip when a
 * bool is set and the opening clip when it is cleared. Tide, Streamers and Fade share one
 * TransitionView, while Boat and Doors each carry their own view. Clip keys read as time, value
 * and easing, and every opening clip must start at the values where its closing clip ends, or the
 * picture would jump.
 */
namespace WimoFramework.WimoGame;

/// <summary>What the full-screen transitions look like, and how they move.</summary>
internal static class CoverScenes
{
    private const float ScreenWidth = 1080;
    private const float TideHeight = 2160;
    private const float StreamerHeight = 2100;

    public static SceneObject Transitions()
    {
        SceneObject[] kinds = [Tide(), Streamers(), Fade()];
        // TransitionView searches this list by transition type and takes the first match, so the
        // order is free but a second entry of the same type would not be played.
        return Layer("Transitions", kinds)
            .Having(new TransitionView { transitionList = [.. kinds.Select(kind => kind.Get<WimoTransition>())] });
    }

    /// <summary>The voyage rolls in from the left between two banks of cloud, and on to the right.</summary>
    public static SceneObject Boat()
    {
        // The cloud banks are set 130 beyond the window's sides, so a shift of 1080 alone could
        // leave part of one in view; 1480 gives them room.
        const float offScreen = ScreenWidth + 400;
        var ship = Voyage.Ship();
        var picture = Layer("Crossing");
        var voyage = picture.Spawn(
            Layer(
                "Voyage",
                Layer("Window", Backdrop("shell/backdrops/start"), Voyage.Sky(), Voyage.Sea(ship)).Having(new Mask()),
                Picture("shell/backdrops/cloud-bank").At(Anchor.Right, 130),
                Picture("shell/backdrops/cloud-bank").At(Anchor.Left, -130).Mirrored()
            )
        );
        // The ship is a child of the voyage, so the two movements add up: the window is in place
        // at 0.6, and the ship glides on inside it until 1.1.
        var closing = new Clip()
            .MoveX(voyage, (0, -offScreen), (0.6f, 0, Ease.Out))
            .MoveX(ship, (0, -300), (1.1f, 0, Ease.Out));
        var opening = new Clip()
            .MoveX(voyage, (0.1f, 0), (0.7f, offScreen, Ease.In))
            .MoveX(ship, (0, 0), (0.7f, 300, Ease.In));
        return ScreenCover.Build("Boat", BoatTrasition.Sailing, picture, closing, opening).Having(new BoatTrasition());
    }

    public static SceneObject Doors()
    {
        // The leaves rest at -270 and 270, and clip values are offsets from there: 0 is shut, and
        // 540 outwards is open.
        const float open = ScreenWidth / 2;
        var left = Picture("shell/covers/door").At(-open / 2);
        var right = Picture("shell/covers/door").At(open / 2).Mirrored();
        var picture = Layer("Leaves", left, right);
        // An OutBounce curve first touches its end at 1/2.75 of its length, here 1.1 / 2.75 = 0.4,
        // so the thud at 0.38 falls on the first impact. Change the duration and the event must
        // move too.
        var closing = new Clip()
            .MoveX(left, (0, -open), (1.1f, 0, Ease.OutBounce))
            .MoveX(right, (0, open), (1.1f, 0, Ease.OutBounce))
            .Event(0.38f, () => Sound("SFX_Thud"));
        var opening = new Clip()
            .MoveX(left, (0, 0), (0.9f, -open))
            .MoveX(right, (0, 0), (0.9f, open))
            .Event(0, () => Sound("SFX_Sparkle"));
        return ScreenCover
            .Build("Doors", DoorsTransitionView.Closed, picture, closing, opening)
            .Having(new DoorsTransitionView());
    }

    /// <summary>Three tides rise one after the other, and ebb in the opposite order.</summary>
    private static SceneObject Tide()
    {
        var (closing, opening) = (new Clip().Event(0, () => Sound("SFX_Splash")), new Clip());
        var picture = Layer("Tides");
        foreach (var (order, depth) in new[] { "pale", "mid", "deep" }.Index())
        {
            var tide = picture.Spawn(
                Picture($"shell/covers/tide-{depth}").PivotAt(Anchor.Bottom).At(Anchor.Bottom, y: -60)
            );
            // Rises start at 0, 0.07 and 0.14, ebbs at 0.14, 0.07 and 0. The deep tide thus
            // arrives last, at 0.5, and leaves first.
            var (rise, ebb) = (0.07f * order, 0.07f * (2 - order));
            closing.MoveY(tide, (rise, -TideHeight), (rise + 0.36f, 0, Ease.Out));
            opening.MoveY(tide, (ebb, 0), (ebb + 0.36f, -TideHeight, Ease.In));
        }
        // Collected before Emblem adds its own image, in spawn order: pale, mid, deep. The indices
        // below run backwards, so the profile's main colour goes to the deep tide.
        var tides = picture.FindAllInChildren<Image>();
        var icon = Emblem(picture, closing, opening);
        icon.Object.Add<LoadingCircleRotate>();
        return ScreenCover
            .Build("Bars", WimoTransition.Covering, picture, closing, opening)
            .Having(
                new BarTransition
                {
                    barsA = [tides[2]],
                    barsB = [tides[1]],
                    barsC = [tides[0]],
                    barIcon = icon,
                }
            );
    }

    /// <summary>Seven streamers drop from left to right, and roll up again.</summary>
    private static SceneObject Streamers()
    {
        // Must agree with BarA to BarG below: fewer would make the indexing throw, and more would
        // leave bars without a colour from the profile.
        const int count = 7;
        var (closing, opening) = (new Clip().Event(0, () => Sound("SFX_Whoosh")), new Clip());
        var fill = Layer("Fill").Having(new Plate());
        var pivot = Layer("Pivot");
        for (var order = 0; order < count; order++)
        {
            // Each streamer is centred in its seventh of the width: the first at about 77, the
            // fourth at 540, the last at about 1003.
            var streamer = Picture("shell/covers/streamer")
                .With(Picture("shell/covers/streamer-shade"), Picture("shell/covers/streamer-stitch"))
                .PivotAt(Anchor.Top)
                .At(Anchor.TopLeft, (order + 0.5f) * ScreenWidth / count);
            pivot.With(streamer);
            var start = 0.03f * order;
            closing.MoveY(streamer, (start, StreamerHeight), (start + 0.32f, 0, Ease.Out));
            opening.MoveY(streamer, (start, 0), (start + 0.32f, StreamerHeight, Ease.In));
        }
        // The fill is solid at 0.45, just before the last streamer lands at 0.18 + 0.32 = 0.5, and
        // hides what shows between them. On the way out it goes first, by 0.2.
        closing.Fade(fill, (0.2f, 0), (0.45f, 1));
        opening.Fade(fill, (0, 1), (0.2f, 0));
        var picture = Layer("Streamers", fill, pivot);
        var icon = Emblem(picture, closing, opening);
        icon.Object.Sways(14, 1.1f);
        // The pivot holds nothing but streamers, so its children are the bars from left to right.
        // Fill and icon stay outside it and escape the profile's scale.
        var bars = pivot.Children.Select(streamer => streamer.Get<Image>()).ToList();
        // Children are looked up by the last part of their picture path, so renaming that artwork
        // breaks the lookups.
        var transition = new MultiBarTransition
        {
            BarA = bars[0],
            BarB = bars[1],
            BarC = bars[2],
            BarD = bars[3],
            BarE = bars[4],
            BarF = bars[5],
            BarG = bars[6],
            secondaryBars = [.. bars.Select(bar => bar.Object.Child("streamer-shade").Get<Image>())],
            TertiaryBars = [.. bars.Select(bar => bar.Object.Child("streamer-stitch").Get<Image>())],
            solidFillBar = fill.Get<Plate>(),
            barIcon = icon,
            pivot = pivot.Transform,
        };
        return ScreenCover.Build("MultiBars", WimoTransition.Covering, picture, closing, opening).Having(transition);
    }

    private static SceneObject Fade()
    {
        // Stretched to fill the layer, since keeping the proportions could leave strips of the
        // screen uncovered.
        var image = new Image { PreserveAspect = false };
        var picture = Layer("Picture").Having(image);
        var (closing, opening) = (
            new Clip().Fade(picture, (0, 0), (0.3f, 1)),
            new Clip().Fade(picture, (0, 1), (0.4f, 0))
        );
        return ScreenCover
            .Build("Background", WimoTransition.Covering, picture, closing, opening)
            .Having(new BackgroundTransition { backgroundImage = image });
    }

    /// <summary>Adds the icon that pops up in the middle of a cover.</summary>
    private static Image Emblem(SceneObject picture, Clip closing, Clip opening)
    {
        // The icon has no picture until a transition supplies one. It grows from 0.25 to 0.5,
        // overshooting slightly, and is full size as the last tide or streamer lands.
        var icon = picture.Spawn(EmptyPicture(400, 400));
        closing.Scale(icon, (0.25f, 0), (0.5f, 1, Ease.OutBack));
        opening.Scale(icon, (0, 1), (0.15f, 0, Ease.In));
        return icon.Get<Image>();
    }

    /// <summary>
    /// The service is looked up when the clip event fires, not when the scene is built; if there is
    /// none, the cover moves silently.
    /// </summary>
    private static void Sound(string effect) => Scenes.Find<AudioServices>()?.PlaySFX(effect, volume: 0.6f);
}
