/*
 * Joins a Thicket, which supplies plants, blades, hint and onlookers, to the MacheteClearing state
 * that runs the round. The callback fills the game's fields and returns the panel's children, with
 * the thief listed ahead of the plants. When the panel's canvas group exits, the thief flees and
 * the onlookers cheer.
 */
namespace WimoFramework.WimoGame;

/// <summary>A wall of leaves over the island's path, with the thief somewhere behind it.</summary>
internal static class MacheteClearingPanel
{
    private const int HopsOfJoy = 8;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        var thicket = new Thicket(controller);
        var thief = Runaway.Build(controller, y: -420, out var runaway);
        var panel = MinigamePanel<MacheteClearing>(
            DMGameState.Minigame_MacheteClearing,
            controller,
            game =>
            {
                (game.slashing, game.rect) = (thicket.Slashing, thicket.Plants.Transform);
                (game.leaves, game.seaweed) = (thicket.Leaves, thicket.Seaweed);
                // MacheteClearing.Reset switches these by index, so the jungle must stay at 0 and
                // the sea at 1.
                game.background = [Thicket.JungleFrame(), Thicket.SeaFrame()];
                return
                [
                    thief,
                    thicket.Plants,
                    .. game.background,
                    thicket.Watching(240, () => controller.Pair.CurrentParentCharacterType).At(-250, -950),
                    thicket.Watching(205, () => controller.Pair.CurrentChildCharacterType).At(270, -950),
                    thicket.Chips,
                    thicket.Hint,
                    Instruction(null, 220)
                        .AsHelpBubble(out _)
                        .Bind<Label>(it => game.bubbleText = it)
                        .Bind<Animator>(it => game.bubbleAnim = it),
                ];
            }
        );
        panel.Get<WimoCanvasGroup>().onCanvasGroupExitSuscribers += () =>
        {
            runaway.Flee();
            thicket.Cheer(HopsOfJoy);
        };
        // Slashing must sit above the plants, because IsCleared searches its own object's children
        // for leaves.
        return panel.Having(thicket.Slashing);
    }
}
