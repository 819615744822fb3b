/*
 * Compares the rows of RoundCatalogue with the enums they describe, then plays through the round's
 * state graph and the panels that belong to it. RoundStage.Start puts a game into a state, and
 * After fires a trigger and returns the state it leads to. The expected values come from the
 * catalogue itself, so a new row is covered without a change here, provided Driver.Players has an
 * entry for its state.
 */
using Minigames = WimoFramework.WimoGame.DriftmoorGameController.Minigames;
using TrapType = WimoFramework.WimoGame.Trap.TrapType;

namespace Wimo.Tests;

/// <summary>The round's catalogue against its enums, and the graph and panels built from it.</summary>
public sealed class RoundCatalogueTests
{
    [Fact]
    public void EveryStateMinigameAndTrapHasItsRowAndItsPlayerAndEveryIslandOneTrap()
    {
        Assert.DoesNotContain(RoundCatalogue.Rows, row => !Driver.Players.ContainsKey($"game-{row.State}"));
        // Sorted but not made distinct, so a duplicated row fails as well as a missing one. The
        // minigames below do need Distinct, because two rows may share one minigame.
        Assert.Equal(Enum.GetValues<DMGameState>().Order(), RoundCatalogue.Rows.Select(row => row.State).Order());
        Assert.Equal(
            Enum.GetValues<Minigames>(),
            RoundCatalogue.Minigames.Select(row => row.Minigame!.Value).Distinct().Order()
        );
        Assert.Equal(Enum.GetValues<TrapType>().Order(), RoundCatalogue.Traps.Select(row => row.Trap!.Value).Order());
        // The islands of the trap rows must be exactly 0 up to the last, each once.
        Assert.Equal(
            Enumerable.Range(0, IslandCatalog.Art.Count),
            RoundCatalogue.Traps.Select(row => row.Island!.Value).Order()
        );
    }

    /// <summary>Islands take turns between the two gremlin games, so two of them reach every row.</summary>
    [Fact]
    public void EveryMinigameIdLeadsFromTheInstructionToAShownMinigameThatLeadsBack()
    {
        // Gathers the states over both islands; one island alone leaves out one of the gremlin
        // games.
        var reached = new HashSet<DMGameState>();
        foreach (var island in (int[])[0, 1])
        {
            using var game = RoundStage.Start(DMGameState.EquipmentInstruction, island);
            var (round, panels) = (
                game.Round().GameStateAnimator,
                game.See<DriftmoorGameView>().statesToWimoCanvasGroups
            );
            foreach (var id in Enum.GetValues<Minigames>())
            {
                // Set before Next fires, because the way out of the instruction depends on this
                // number.
                round.SetInteger(RoundParameter.MinigameID, (int)id);
                var entered = After(game, RoundParameter.Next);
                reached.Add(entered);
                var row = RoundCatalogue.Of(entered);
                Assert.Equal(id, row.Minigame);
                var panel = panels[$"{entered}"];
                Assert.True(panel.Object.IsActive, $"{entered} is not shown");
                Assert.NotNull(panel.Object.Find<RoundStateView>());
                Assert.Equal($"{entered}", panel.Object.Get<WimoMiniGameView>().minigameName);

                // Only one that can be lost springs the trap.
                round.SetTrigger(RoundParameter.Trap);
                game.Step();
                Assert.Equal(row.CanFail, game.IsIn("game-Trap"));
                // A minigame that cannot fail does not use the trigger up, and it would stay set
                // and could act later. Jumping back then gives both cases the same start for the
                // way to the instruction.
                round.ResetTrigger(RoundParameter.Trap);
                game.JumpTo(entered);
                Assert.Equal(DMGameState.EquipmentInstruction, After(game, RoundParameter.Next));
            }
            // The loop ends in the instruction, from where this trigger leaves for the altar
            // instead of another minigame.
            Assert.Equal(DMGameState.ArtifactFound, After(game, RoundParameter.EndMiniGame));
        }
        Assert.Equal(RoundCatalogue.Minigames.Select(row => row.State).Order(), reached.Order());
    }

    [Fact]
    public void APanelIsBuiltAheadOfItsStateAndOnlyTheIslandsTrapIs()
    {
        using var game = RoundStage.Start(DMGameState.Trap, island: 5);
        var panels = game.See<DriftmoorGameView>().statesToWimoCanvasGroups;
        // Gives the game two steps in which to build panels ahead while it is still in Trap.
        game.Step(2);

        // Slime cleaning is the trap of island 5; its panel exists before its state is entered.
        Assert.Contains($"{DMGameState.Trap_SlimeCleaning}", panels.Keys);
        Assert.DoesNotContain(
            RoundCatalogue.Traps.Where(row => row.Island != 5),
            row => panels.ContainsKey($"{row.State}")
        );
        var layer = panels[$"{DMGameState.Trap}"].Object.Parent!;
        // The panels must lie in the layer in catalogue order, whatever order they were built in.
        // The parent test keeps direct children and drops what is inside them.
        Assert.Equal(
            RoundCatalogue.Rows.Select(row => $"{row.State}").Where(panels.ContainsKey),
            layer
                .SelfAndDescendants(includeInactive: true)
                .Where(each => each.Parent == layer)
                .Select(each => each.Name)
        );
    }

    public static TheoryData<DMGameState> Traps => [.. RoundCatalogue.Traps.Select(row => row.State)];

    [Theory]
    [MemberData(nameof(Traps))]
    public void AFreedParentIsSeenForMoreThanASecondBeforeTheTrapEnds(DMGameState state)
    {
        // Each trap is started on its own island, since the panels of other islands' traps are not
        // built.
        using var game = RoundStage.Start(state, RoundCatalogue.Of(state).Island!.Value);
        var panel = game.See<DriftmoorGameView>().statesToWimoCanvasGroups[$"{state}"];
        var trap = panel.Object.Get<TrapBase>();
        game.Wait(2);

        trap.GameOver();
        game.WaitUntil(() => trap.IsFreed, seconds: 3);
        // The clock is read once the parent is free, so the time GameOver needs before that is not
        // counted. From here the state must last between 1.2 and 2 seconds.
        var freed = game.World.Clock.Elapsed;
        game.WaitUntil(() => !game.IsIn($"game-{state}"), seconds: 5);

        Assert.InRange(game.World.Clock.Elapsed - freed, 1.2, 2);
        Assert.Equal("game-TrapFinished", game.State);
    }

    /// <summary>
    /// One step is enough for the transition. The state's name loses its prefix, so game-Trap
    /// becomes Trap; parsing throws if the game has left the round.
    /// </summary>
    private static DMGameState After(Driver game, string trigger)
    {
        game.Round().GameStateAnimator.SetTrigger(trigger);
        game.Step();
        return Enum.Parse<DMGameState>(game.State["game-".Length..]);
    }
}
