namespace Wimo.Tests;

/// <summary>A short cut to one state of a round. From there on the game is played like any other.</summary>
public static class RoundStage
{
    /// <summary>A fresh game that has just entered a state on an island. Its panel fades in over the next second.</summary>
    /// <param name="arrange">Changes the pair, the equipment or the models before the round is built.</param>
    public static Driver Start(
        DMGameState state,
        int island = 0,
        Options? options = null,
        int seed = 1,
        Action<Phone>? prepare = null,
        Action<Driver>? arrange = null
    )
    {
        var game = Driver.Start(options, seed, TitleScreens.Returning() + prepare).PlayUntil("menu-Intro");
        var session = game.Model<WimoDeviceSession>();
        session.IslandSelected = island;
        for (var id = 0; id <= island; id++)
            IslandProgress.Entry(game.Model<WimoDevice>(), id).IsIslandLockedForPair[0] = false;
        arrange?.Invoke(game);
        CharacterDatabase.Instance.SetPair((CharacterType)session.ChildSelected, (CharacterType)session.ParentSelected);

        game.See<MenuStateMachineView>().Object.Get<Animator>().Play("Game");
        game.WaitFor("game-Introduction");
        if (state == DMGameState.Introduction)
            return game;

        // The ship that sails past after the introduction would hide the state, and swallow its first touches.
        game.Round().GameStateAnimator.State!.Behaviours.OfType<DriftmoorGameState>().Single().BoatTrasiton = false;
        game.JumpTo(state);
        return game;
    }

    /// <summary>A fresh game that has just won an island and come into its AR scene.</summary>
    public static Driver Arrive(
        int island = 0,
        Options? options = null,
        Action<Phone>? prepare = null,
        Action<Driver>? arrange = null
    ) =>
        Start(DMGameState.ArtifactPlaceFound, island, options, prepare: prepare, arrange: arrange)
            .PlayUntil("menu-ARScene");

    /// <summary>Enters a state of the running round, or enters it again.</summary>
    public static void JumpTo(this Driver game, DMGameState state)
    {
        var round = game.Round();
        if (round.lastEquipment == null && state != DMGameState.IslandPano)
        {
            round.GetEquipment();
            round.backgroundManager.UpdateBackground();
        }
        round.GameStateAnimator.Play($"{state}");
        game.Step();
    }
}
