namespace Wimo.Playtest;

/// <summary>Reaches a state of a round as a family does: from a save in which its island is next, by playing.</summary>
public static class Journey
{
    /// <summary>A round draws three of five minigames, so this many all but never miss one.</summary>
    private const int MostRounds = 20;

    /// <summary>The first island whose round can come to a state.</summary>
    public static int IslandOf(DMGameState state) =>
        state == DMGameState.GremlinAttack ? 1 : RoundCatalogue.Of(state).Island ?? 0;

    /// <summary>A fresh game that has just entered a state, and is photographed from here on.</summary>
    /// <param name="parent">Whom the grown-up chooses, beside Nuna.</param>
    public static Driver Stage(this Tour tour, DMGameState state, int? island = null, CharacterType? parent = null) =>
        tour.Join(To($"game-{state}", island ?? IslandOf(state), tour.Options, tour.Seed, parent: parent));

    /// <summary>Plays a round until a state comes; when the draws leave it out, again with the next seed.</summary>
    /// <param name="prepare">Changes devices, settings or the save before the launch.</param>
    public static Driver To(
        string state,
        int island,
        Options options,
        int seed,
        Action<Phone>? prepare = null,
        CharacterType? parent = null
    )
    {
        var save = IslandMap.Finished(
            island,
            device => device.FishUnlocked = device.OskoUnlockFirstTime = parent == CharacterType.OSKO
        );
        for (var round = 0; round < MostRounds; round++)
        {
            var game = Driver.Start(options, seed + round, save + prepare);
            if (parent != null)
                CharacterSelection.Choose(game.PlayUntil("menu-CharacterSelection"), CharacterType.NUNA, parent.Value);
            game.PlayUntil("menu-Game");
            game.PlayUntil(() => game.IsIn(state) || game.State == "menu-IslandSelection", state);
            if (game.IsIn(state))
                return game;
            game.Dispose();
        }
        throw new PlaytestFailure($"{MostRounds} rounds on island {island} never came to {state}.");
    }

    /// <summary>The controller of the round that is being played.</summary>
    public static DriftmoorGameController Round(this Driver game) => game.See<DriftmoorGameController>();

    /// <summary>Plays the current state with its own player, and waits until the game has moved on.</summary>
    public static void PlayState(this Driver game)
    {
        var state = game.State;
        game.PlayUntil(() => game.State != state, $"the end of {state}");
    }
}
