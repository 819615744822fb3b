/*
 * Plays the playground map through a whole game: pins, drags, pinches, searches, a pause and
 * leaving, with and without a network. Open starts a game at the map, PlaygroundMap drives its
 * screen, and Map finds the view whose camera and markers the checks read. Where the requests
 * themselves matter, a ScriptedServer answers them and its log is compared.
 */
using Wimo.Backend;

namespace Wimo.Tests;

public sealed class MapTests
{
    [Fact]
    public void TheTownsPlaygroundsAreDrawnOnceAndComeBackAfterAPauseOrASecondVisit()
    {
        using var game = Open();
        AssertLooksAt(game, "Captain's Green");
        var before = Map(game).Camera;
        game.Drag(0.5f, new(-100, -200), new(200, 200), new(200, 200), new(200, 200));
        game.Wait(2);
        // The finger goes from (-100, -200) to (200, 200), a move of (300, 400), and the place
        // that was at the centre must have moved just as far.
        Assert.InRange(Vector2.Distance(Map(game).Camera.Place(before.X, before.Y), new(300, 400)), 0, 5);
        AssertAllPins();

        game.World.SetPaused(true);
        Assert.Null(game.World.Scenes.Find<MapView>());
        game.World.SetPaused(false);
        game.Wait(2);
        AssertAllPins();
        // The drag does not outlast the pause: the new view looks at the first playground again.
        AssertLooksAt(game, "Captain's Green");

        PlaygroundMap.Open(game);
        AssertAllPins();

        void AssertAllPins()
        {
            Assert.Equal(
                [.. Enumerable.Repeat("pin.png", 5), .. Enumerable.Repeat("pin_wimo.png", 3)],
                Map(game).Markers.Select(marker => marker.Icon)
            );
            // Every rest of the camera brings the same playgrounds again, and the run keeps each once.
            var known = game.Model<WimoDeviceSession>().PlaygroundList!.playgrounds;
            Assert.Equal(8, known.DistinctBy(playground => playground.id).Count());
            Assert.Equal(8, known.Count);
        }
    }

    [Fact]
    public void APinchZoomsAboutTheStillFingerAndFarViewsFetchNothing()
    {
        using var server = new ScriptedServer();
        using var game = Open(server.Options with { Location = LocationChoice.At(48, 2) });
        var still = Map(game).Camera.CentredOn(new(0, 300));
        game.FingerDown(new(0, 300), finger: 0);
        game.FingerDown(new(0, -100), finger: 1);
        game.Step();
        // The fingers were 400 apart, one above the other, and are now 200 apart, side by side.
        // Half the distance takes one level off the zoom of 20, and the line between them has
        // turned by 90 degrees.
        game.FingerTo(new(200, 300), finger: 1);
        game.Step();
        game.FingerUp(0);
        game.FingerUp(1);
        game.Wait(1);
        var camera = Map(game).Camera;
        Assert.Equal((19, 90), (MathF.Round(camera.Zoom, 2), MathF.Round(camera.Bearing)));
        Assert.InRange(Vector2.Distance(camera.Place(still.X, still.Y), new(0, 300)), 0, 1);

        var asked = server.To("/v3/find-closest").Count;
        // From 19 this leads to 8.9, where nothing is fetched; 0.2 more gives 9.1, which must send
        // exactly one request.
        PlaygroundMap.Zoom(game, -10.1f);
        Assert.Equal(asked, server.To("/v3/find-closest").Count);
        PlaygroundMap.Zoom(game, 0.2f);
        Assert.Contains("limit=15", Assert.Single(server.To("/v3/find-closest")[asked..]).Target);
    }

    [Fact]
    public void ATypedPlaceFliesTheMapToOurNearestPlayground()
    {
        using var game = Open(Driver.Defaults with { Location = LocationChoice.Off });
        PlaygroundMap.Search(game, "li");
        // Two letters are too few to search, so the map stays; with five it makes way for the
        // suggestions.
        Assert.True(Map(game).IsVisible);
        game.Type("ght");
        Assert.False(Map(game).IsVisible);
        game.WaitUntil(() => game.Shows("Old Lighthouse"));
        game.Press("Suggestion 0");
        game.Wait(3);
        Assert.True(Map(game).IsVisible);
        AssertLooksAt(game, "Gull Hill Playground");
        Assert.Equal(8, Map(game).Markers.Count());
    }

    [Fact]
    public void SuggestionsComeBackAfterDetailsThatFailed()
    {
        using var server = new ScriptedServer();
        server.Answers(
            "/places/autocomplete",
            new Answer(200, """{"predictions":[null,{"description":"<b>Park","place_id":"a&b"}]}""")
        );
        server.Answers("/places/details", Answer.Drop);
        using var game = Open(server.Options);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            PlaygroundMap.Search(game, "park & ride");
            game.Press("Suggestion 0");
            game.Wait(1);
        }
        var asked = server.To("/places/autocomplete").ConvertAll(request => request.Target);
        // The ampersand has to be escaped, or the server would read the rest of the input as
        // another parameter.
        Assert.All(asked, target => Assert.StartsWith("/places/autocomplete?input=park%20%26%20ride&key=", target));
        // The targets start alike, so the difference lies in what follows. The first one's last 36
        // characters must return in the details request.
        Assert.NotEqual(asked[0], asked[1]);
        Assert.EndsWith(asked[0][^36..], server.To("/places/details")[0].Target);
    }

    [Fact]
    public void WithoutANetworkTheMapSaysSoAndCanBeSearchedAndLeft()
    {
        using var game = Open(Driver.Defaults with { Backend = BackendChoice.Off });
        Assert.True(game.Shows("The map needs the internet"));
        PlaygroundMap.Search(game, "park");
        Assert.True(game.Shows("The search needs the internet"));
        // A search that failed must not pass for one that found nothing.
        Assert.False(game.Shows("No places found"));
        game.PlayUntil("menu-Intro");
    }

    private static Driver Open(Options? options = null) =>
        PlaygroundMap.Open(Driver.Start(options, prepare: TitleScreens.Returning()));

    /// <summary>
    /// Looked up on each call, because a pause removes the view and a kept one would be out of
    /// date.
    /// </summary>
    private static MapView Map(Driver game) => game.See<MapView>();

    private static void AssertLooksAt(Driver game, string name)
    {
        // Single also fails the test if the town has no place of that name, or two.
        var (place, camera) = (SampleTown.Places.Single(each => each.Name == name).Position, Map(game).Camera);
        Assert.InRange(
            WimoUtility.DistanceTo(
                place.Latitude,
                place.Longitude,
                camera.Target.Latitude,
                camera.Target.Longitude,
                'K'
            ),
            0,
            0.002
        );
        Assert.Equal(20, camera.Zoom, 0.01f);
    }
}
