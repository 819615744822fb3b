/*
 * Plays the story screens from the first launch: the opening, the premise film and Osko's poster.
 * Each test drives the game by state names and then looks at the view, the device model or the
 * events that the backend wrote to its file. Events is shared with other tests that check
 * analytics.
 */
namespace Wimo.Tests;

public sealed class StoryTests : IDisposable
{
    private readonly Driver game = Driver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheOpeningEndsByItself() => game.PlayUntil("menu-OpeningPano").WaitFor("menu-Intro", seconds: 25);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePremiseIsReportedOnceAndLeadsToTheCharacters(bool skipped)
    {
        var film = game.PlayUntil("menu-PremisePano").See<VideoPlayer>();
        if (skipped)
        {
            // So late that the film also ends while its screen is leaving.
            game.WaitUntil(() => film.Position > 26.35f, seconds: 30);
            game.Press("story_skip");
        }
        game.WaitFor("menu-CharacterSelection", seconds: 30);

        // Skip and the film's own end can fall close together, and must still give a single
        // report. Events waits two seconds, so the state check below also shows that no second end
        // moved the game on.
        var report = Assert.Single(Events(game, "premise-pano"));
        // C# writes a bool as True and JSON as true, hence the comparison without case.
        Assert.Contains($"\"skipped\":{skipped}", report, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("menu-CharacterSelection", game.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePosterIsTurnedDownAndOnlyItsFirstShowingLeavesWithoutACover(bool seenBefore)
    {
        game.WaitFor("menu-Start");
        var device = game.Model<WimoDevice>();
        (device.ActivationTimes, device.OskoMainMenuPopupSceen) = (3, seenBefore);
        game.PlayUntil("menu-Intro").WaitFor("menu-OskoScene");
        var view = game.See<OskoSceneView>();
        var sheet = game.See<Sheet>();
        Assert.False(view.poster.IsActive);
        Assert.Equal(new Pixel(0xFF, 0xF6, 0xE0), view.sheetAnimation.cachedTexture![540, 100]);

        view.sheetAnimation.NextPage();
        game.WaitUntil(() => view.poster.IsActive, seconds: 1.2f);
        Assert.Equal((0f, false), (sheet.Turned, sheet.Object.IsActive));
        // Showing the poster marks it as seen in either case, whereas enableTransition keeps what
        // was true before this showing.
        Assert.Equal((true, seenBefore), (device.OskoMainMenuPopupSceen, view.buttonView.enableTransition));

        game.Press("osko_poster_leave");
        game.Wait(0.5f);
        // Half a second after the press the page must be caught in the middle of its turn.
        Assert.InRange(sheet.Turned, 0.2f, 0.8f);
        game.WaitFor("menu-Intro");
    }

    /// <summary>The analytics events that reached the backend with some words in them.</summary>
    internal static string[] Events(Driver game, string words)
    {
        // Gives the events time to reach the backend's file, which holds one on each line.
        game.Wait(2);
        var stored = File.ReadAllLines(Path.Combine(game.Phone.Storage.DataFolder, "backend", "events.jsonl"));
        return [.. stored.Where(line => line.Contains(words))];
    }
}
