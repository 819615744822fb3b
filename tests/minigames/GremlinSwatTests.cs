/*
 * Plays the gremlin swat to a win at ten swatted gremlins and to a loss when its time is up. The
 * field timeLimit counts down from SecondsToPlay, so both tests take the difference as the time
 * played.
 */
namespace Wimo.Tests;

/// <summary>Winning and losing the gremlin swat.</summary>
public sealed class GremlinSwatTests
{
    [Fact]
    public void OnlyAShownGremlinCountsAndOnlyOnceAndTenOfThemWin()
    {
        using var game = RoundStage.Start(DMGameState.Minigame_GremlinSwat);
        var swat = game.See<GremlinSwat>();
        game.Wait(1.5f);
        // The first gremlin is due only after about two seconds, so at 1.5 this tap meets one that
        // is still hidden.
        game.Tap(swat.gremlins[0].reach.Object);
        Assert.Equal(0, swat.gremlinsSwatted);

        game.WaitUntil(() => swat.gremlinsSpawned == 1);
        var point = Driver.PointOf(swat.firstGremlin!.reach.Object);
        game.FingerDown(point);
        game.Step();
        Assert.Equal(1, swat.gremlinsSwatted);
        // Neither sliding the same finger on nor tapping the same spot again may count the gremlin
        // a second time.
        game.FingerTo(point + new Vector2(60, 0));
        game.Step();
        game.FingerUp();
        game.Step();
        game.Tap(point);
        Assert.Equal(1, swat.gremlinsSwatted);

        game.PlayState();
        Assert.Equal("game-EquipmentInstruction", game.State);
        Assert.Equal((10, 10, 1), (swat.gremlinsSpawned, swat.gremlinsSwatted, game.Round().minigamesCompleted));
        var reported = Assert.Single(RoundTests.Events(game, "mini_game"));
        // The cast comes before the multiplication, so the duration is cut to whole seconds: 12.7
        // seconds are reported as 12000.
        Assert.Equal(
            $"{(int)(GremlinSwat.SecondsToPlay - swat.timeLimit) * 1000}",
            (string?)reported.SelectToken("..duration")
        );
    }

    [Fact]
    public void GremlinsComeEverFasterUntilTheBurrowsAreFullAndTwentySecondsSpringTheTrap()
    {
        using var game = RoundStage.Start(DMGameState.Minigame_GremlinSwat);
        var swat = game.See<GremlinSwat>();

        // The second gremlin follows the first by 0.87 seconds, and the next three come about 0.66
        // apart.
        foreach (var (count, due) in (ReadOnlySpan<(int, float)>)[(1, 2), (2, 2.87f), (5, 4.86f)])
        {
            game.WaitUntil(() => swat.gremlinsSpawned == count);
            Assert.Equal(due, GremlinSwat.SecondsToPlay - swat.timeLimit, 0.1);
        }
        game.WaitUntil(() => swat.timeLimit < 0.1f, 20);
        Assert.Equal("game-Minigame_GremlinSwat", game.State);
        // Nobody swats here, so spawning has to stop once each gremlin in the list is out.
        Assert.Equal(swat.gremlins.Count, swat.gremlinsSpawned);

        game.Wait(3);
        Assert.Equal("game-Trap", game.State);
        Assert.Equal(0, game.Round().minigamesCompleted);
    }
}
