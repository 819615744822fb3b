/*
 * Opens the relic cabinet with chosen progress and checks its pages, its first-visit explanation
 * and the way to the camera and back. Open writes the progress into the device model before it
 * presses the menu entry, since the cabinet has to find it there. Page turns what is visible into
 * a short text, and Leaf collects those texts while it pages through.
 */
using static Wimo.Playtest.RelicCabinet;

namespace Wimo.Tests;

public sealed class RelicCabinetTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no two tests share a game; Dispose
    /// ends it.
    /// </summary>
    private readonly Driver game = Driver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PagesShowWhatWasFoundAndHideTheRest()
    {
        // The first 8 pages are the islands' relics, of which 0 and 4 are found. The other 6 are
        // treasures, and index 1 among them is page 9.
        var view = Open(game, finishedIslands: [0, 4], treasures: [1]);
        string[] pages =
        [
            "Stone Shield: relic",
            "???: shadow",
            "???: shadow",
            "???: chest",
            "Crystal Bell: relic",
            "???: chest",
            "???: chest",
            "???: chest",
            "???: shadow",
            "Bouncy ball: picture",
            "???: shadow",
            "???: shadow",
            "???: shadow",
            "???: shadow",
        ];

        // Leaf also presses after the last page. That press must not turn anything: the way back
        // begins with the same last page, and ends on the first in the same manner.
        Assert.Equal(pages, Leaf(view, direction: 1, pages.Length));
        Assert.True(game.Shows("asleep in a shell"));
        Assert.True(view.pombleAnimator.IsIn("Entering"));
        // On the last page the second arrow is dimmed to half, as there is nothing further on.
        Assert.Equal([1f, 0.5f], view.button.Select(arrow => arrow.Get<CanvasGroup>().Alpha));

        Assert.Equal(Enumerable.Reverse(pages), Leaf(view, direction: -1, pages.Length));
        Assert.True(view.pombleAnimator.IsIn("Leaving"));
        Assert.Equal([1f, 0, 0, 0, 0, 0, 0, 0, 0], view.background.Select(each => each.Get<CanvasGroup>().Alpha));
    }

    [Fact]
    public void TheTreasuresStayShutUntilPombleHasBeenAskedAlong()
    {
        // Without treasures Open leaves Pomble's mode locked; an empty array would unlock it with
        // nothing found.
        Open(game, finishedIslands: []);
        Turn(game, 9);
        Assert.True(game.Shows("The last relic"));
    }

    [Fact]
    public void OnlyTheFirstVisitIsExplained()
    {
        var view = Open(game, finishedIslands: []);
        // The first bubble gives way to the second between 5.3 and 6.4 seconds. The flag is
        // already on disk before that, so leaving early does not bring the explanation back.
        game.Wait(5.3f);
        Assert.Equal((true, false), (view.startBubble.IsActive, view.artifactBubble.IsActive));
        Assert.False(new JSONDataService().LoadDeviceModel().IsRelicFirstTime);
        game.Wait(1.1f);
        Assert.Equal((false, true), (view.startBubble.IsActive, view.artifactBubble.IsActive));

        Leave(game);
        game.WaitFor("menu-Intro");
        Assert.False(Open(game, finishedIslands: []).startBubble.IsActive);
    }

    [Fact]
    public void AnArrowTappedDuringTheFirstVisitPutsTheExplanationAway()
    {
        var view = Open(game, finishedIslands: []);
        Turn(game, 1);
        Assert.Equal((false, true), (view.startBubble.IsActive, view.artifactBubble.IsActive));
        // Long enough for the timed change of bubbles to have come; it must not disturb what the
        // tap has set.
        game.Wait(7);
        Assert.Equal((false, true), (view.startBubble.IsActive, view.artifactBubble.IsActive));
    }

    [Fact]
    public void AConfirmedRelicIsTakenToTheCameraAndBack()
    {
        var view = Open(game, finishedIslands: [3]);
        var session = game.Model<WimoDeviceSession>();
        Turn(game, 3);
        view.testARCompatibility(true);
        game.Press("relic_cabinet_no");
        Assert.Equal(("Ice Horn: relic", false), (Page(view), session.openedARSceneFromRelicRoom));

        // Declining closed the question, so it has to be raised again before it can be confirmed.
        view.testARCompatibility(true);
        game.Press("relic_cabinet_yes");
        Assert.Equal(("ARScene", true, 3), (game.MenuState, session.openedARSceneFromRelicRoom, session.relicSelected));

        game.PlayUntil("menu-Relic");
        Assert.False(session.openedARSceneFromRelicRoom);
    }

    private static string Page(RelicView view)
    {
        // The four cases must exclude each other: Single throws when none or several hold. A
        // visible relic or chest therefore needs a tint that is neither black nor white.
        var tint = view.relicContainer.Get<Image>().Color;
        (bool Shown, string What)[] exhibits =
        [
            (view.relic3D.Any(relic => relic.IsActive), "relic"),
            (view.islandLocked.Any(chest => chest.IsActive), "chest"),
            (tint == Color.Black, "shadow"),
            (tint == Color.White, "picture"),
        ];
        return $"{view.relicName.FindInChildren<Label>()!.Text}: {exhibits.Single(each => each.Shown).What}";
    }

    /// <summary>Reads some pages, pressing the arrow after each, the last one too.</summary>
    private List<string> Leaf(RelicView view, int direction, int count)
    {
        var seen = new List<string>();
        for (var page = 0; page < count; page++)
        {
            seen.Add(Page(view));
            Turn(game, direction);
        }
        return seen;
    }

    /// <summary>Gives the family some finished islands and, unless null, some treasures; then opens the cabinet.</summary>
    internal static RelicView Open(Driver game, int[] finishedIslands, int[]? treasures = null)
    {
        // Plays to the menu first, so a test can call this again after leaving the cabinet.
        var device = game.PlayUntil("menu-Intro").Model<WimoDevice>();
        foreach (var island in finishedIslands)
            IslandProgress.Entry(device, island, 0).FinishedPairIDs.Add(0);
        var model = DriftmoorGameModel.Of(device);
        (model.PombleModeUnlocked, model.UnlockedPombleTreasures) = (treasures != null, [.. treasures ?? []]);
        game.Press("menu_relics");
        game.WaitFor("menu-Relic");
        game.WaitUntil(() => !ScreenCover.IsUp);
        return game.See<RelicView>();
    }
}
