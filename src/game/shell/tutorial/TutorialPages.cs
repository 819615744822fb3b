/*
 * Builds the seven pages of the how-to book as scene objects, each a background picture with
 * actors on it. Where a hand taps several places, the page makes one looping clip, adds the result
 * of each tap to it and passes it to TappingHand, which adds the hand's own movement. Sharing the
 * clip keeps the hand and the things it touches in step. TutorialScene switches pages on by their
 * index, so the position in All decides the page number and the spoken text.
 */
namespace WimoFramework.WimoGame;

/// <summary>The moving pictures of the how-to pages. Each tells its page without words, over and over.</summary>
internal static class TutorialPages
{
    private const float Beat = 1.2f;

    /// <summary>
    /// Index 0 goes with the text how_to_play_1 and index 6 with how_to_play_7. The count must
    /// equal TutorialView.PageCount, because the next button leaves the screen by that constant and
    /// not by the length of this array.
    /// </summary>
    public static SceneObject[] All() =>
        [Arriving(), Heroes(), Equipment(), Sailing(), Sliding(), Gremlins(), Triumph()];

    private static SceneObject Page(string picture, params IEnumerable<SceneObject> actors) =>
        Picture($"parents/tutorial/{picture}").With(actors);

    private static SceneObject Cloud() => Picture("scenery/cloud", 230).At(-200, 320).Drifts(70);

    /// <summary>
    /// The absolute value turns each half wave of the sine into a hop, so the actor never sinks
    /// below its place. At 1.6 half waves a second, a hop takes 0.625 seconds and peaks at the
    /// given height after about 0.31.
    /// </summary>
    private static SceneObject Hopping(this SceneObject actor, float height = 30) =>
        actor.Moves(time => Matrix3x2.CreateTranslation(0, height * MathF.Abs(float.SinPi(time * 1.6f))));

    private static SceneObject Arriving() =>
        Page(
            "playground",
            Cloud(),
            Standing("cast/orlo/full-happy", 270).At(-110, -395),
            Standing("cast/perra/full-happy", 215).At(130, -395).Hopping()
        );

    private static SceneObject Heroes() =>
        Page(
            "stage",
            Hero(-210, 380, "orlo", "temble", "grum"),
            Hero(210, 320, "perra", "kobbin", "nuna", "skern"),
            Picture(Icon.Heart, 130).At(10, 220).Twinkles(Beat),
            GestureHand(Gesture.Swipe, 0, 160).At(-10, -150)
        );

    /// <summary>
    /// Shows the named characters in turn, a beat each, beginning with the first, which also gives
    /// the starting picture. Three names make a loop of 3.6 seconds with swaps at 0, 1.2 and 2.4.
    /// At least one name is needed.
    /// </summary>
    private static SceneObject Hero(float x, float width, params string[] choices)
    {
        var hero = Standing($"cast/{choices[0]}/full-happy", width).At(x, -350);
        var turns = choices.Select((name, turn) => (turn * Beat, Sprite.Named($"cast/{name}/full-happy")));
        var clip = new Clip(choices.Length * Beat, loop: true).Swap(hero.Get<Image>(), [.. turns]);
        // Each bump falls on the same moment as a swap, so the new character arrives with a jolt.
        for (var turn = 0; turn < choices.Length; turn++)
            clip.Event(turn * Beat, () => hero.Bump(0.12f));
        return hero.Plays(_ => clip);
    }

    private static SceneObject Equipment()
    {
        var page = Page("park", Cloud());
        // Four beats for three places: the last beat is the hand's way back to the first.
        var taps = new Clip(4 * Beat, loop: true);
        Vector2[] places = [new(-270, -130), new(0, 110), new(270, -130)];
        foreach (var (turn, name) in new[] { "slide", "swing", "climber" }.Index())
        {
            var tick = Picture("parents/icons/on", 110).At(100, 105).PopsIn();
            page.With(
                Slab(290, 290, Theme.Cream)
                    .At(places[turn].X, places[turn].Y)
                    .With(Picture($"equipment/{name}", 220), tick)
            );
            // 0.6 is the point of the beat at which TappingHand presses, so the ticks appear at
            // 0.72, 1.92 and 3.12 seconds. The two must change together.
            taps.Show(tick, from: (turn + 0.6f) * Beat);
        }
        return page.With(TappingHand(taps, places)).Plays(_ => taps);
    }

    private static SceneObject Sailing() =>
        Page(
            "sea",
            Cloud(),
            ChosenPair.Ship(470).At(-150, -350).Drifts(36, 7),
            Picture("scenery/wave", 150).At(-260, -370).Drifts(20, 4),
            Picture("scenery/wave", 150).At(-60, -380).Drifts(20, 4),
            GestureHand(Gesture.Tap).At(290, -30)
        );

    /// <summary>
    /// The clip on perra loops every 3 seconds: she grows in, goes down the slide from 0.7 to 1.6,
    /// hops off, lands at 2.1 and shrinks away. Her scale is 0 at both ends of the loop, which
    /// hides the jump back to the top.
    /// </summary>
    private static SceneObject Sliding() =>
        Page(
            "slide",
            Cloud(),
            Standing("cast/orlo/full", 250)
                .At(300, -390)
                .With(Picture("parents/icons/app-open", 100).At(108, 72).Turned(-12)),
            Picture("cast/perra/full-happy", 170)
                .PivotAt(new(0.5f, 0.15f))
                .At(-170, 20)
                .Plays(perra =>
                    new Clip(3, loop: true)
                        .Scale(perra, (0, 0), (0.3f, 1, Ease.OutBack), (2.7f, 1), (3, 0))
                        .MoveX(perra, (0.7f, 0), (1.6f, 270), (2.1f, 240))
                        .MoveY(
                            perra,
                            (0.8f, 0),
                            (1.5f, -205),
                            (1.6f, -205),
                            (1.85f, -160, Ease.Out),
                            (2.1f, -370, Ease.In)
                        )
                        .Turn(perra, (0.7f, 0), (1.1f, 24), (1.6f, 0))
                )
        );

    private static SceneObject Gremlins()
    {
        var page = Page("dusk");
        var taps = new Clip(4 * Beat, loop: true);
        Vector2[] places = [new(-240, 10), new(240, -20), new(0, -230)];
        foreach (var (turn, place) in places.Index())
        {
            // The same moment as the press in TappingHand. The first gremlin is hit at 0.72
            // seconds, and its bonk shows until 1.22.
            var hit = (turn + 0.6f) * Beat;
            var gremlin = Picture("cast/gremlin/peek", 320)
                .PivotAt(Anchor.Bottom)
                .At(place.X, place.Y - 120)
                .Breathes(1);
            var bonk = Picture("round/swat/bonk", 170).At(place.X + 70, place.Y + 100).PopsIn();
            page.With(
                Picture("round/swat/burrow", 290).At(place.X, place.Y - 112),
                gremlin,
                Picture("round/swat/burrow-lip", 322).At(place.X, place.Y - 112),
                bonk
            );
            // The key at 0 gives the gremlin its ordinary face again when the loop restarts.
            taps.Swap(gremlin.Get<Image>(), (0, "cast/gremlin/peek"), (hit, "cast/gremlin/peek-dizzy"))
                .Show(bonk, hit, hit + 0.5f);
        }
        return page.With(TappingHand(taps, places)).Plays(_ => taps);
    }

    private static SceneObject Triumph() =>
        Page(
            "triumph",
            Picture("islands/boulder-bay/artifact-altar", 440).At(y: -10),
            Sparkle(80).At(-190, 260),
            Sparkle(60).At(180, 130),
            Standing("cast/orlo/full-happy", 270).At(-290, -395).Hopping(14),
            Standing("cast/perra/full-happy", 220).At(290, -395).Hopping(),
            Picture("parents/icons/camera", 190).At(310, 290).Sways(8, 2).With(Sparkle(110).At(60, 40))
        );

    /// <summary>A hand that goes to each place in turn, and taps it just past the middle of its beat.</summary>
    private static SceneObject TappingHand(Clip clip, Vector2[] places)
    {
        var hand = Picture("kit/parts/hand", 150).PivotAt(new(0.36f, 0.95f)).At(20, -20);
        List<Keyframe> across = [],
            up = [],
            presses = [];
        foreach (var (turn, place) in places.Index())
        {
            // For the second place (turn 1) the hand arrives at 1.68 seconds, presses at 1.92 and
            // leaves at 2.4. Equal position keys at arrival and departure hold it still in
            // between, and it travels during the 0.4 beat before the next arrival.
            var (arrival, tap, departure) = ((turn + 0.4f) * Beat, (turn + 0.6f) * Beat, (turn + 1) * Beat);
            across.AddRange((arrival, place.X), (departure, place.X));
            up.AddRange((arrival, place.Y), (departure, place.Y));
            presses.AddRange((arrival, 1), (tap, 0.8f), (departure, 1));
        }
        // Brings the hand back to the first place by the end of the clip, so that the loop
        // restarts without a jump. The clip must last longer than one beat per place, or this key
        // would land on the last departure. The list of places must not be empty.
        across.Add((clip.Length, places[0].X));
        up.Add((clip.Length, places[0].Y));
        clip.MoveX(hand, [.. across]).MoveY(hand, [.. up]).Scale(hand, [.. presses]);
        return hand;
    }
}
