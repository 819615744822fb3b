/*
 * Plays the treasure hunt from the moment it opens over a round until it leads back to the
 * equipment instruction. Open arranges the model and the round's animator so that a press of the
 * done button brings up the hunt. Tests then lead the cursor with fingers, or move the treasure
 * itself, and compare the live model with a freshly loaded one to tell what was saved.
 */
namespace Wimo.Tests;

/// <summary>Pomble's treasure hunt, opened over a round.</summary>
public sealed class TreasureHuntTests
{
    /// <summary>
    /// In the second row 99 is no treasure, and it neither disturbs the hunt nor is dropped from
    /// the list. In the last row only 4 is missing, so finding it completes the six and the button
    /// leads on to the next round.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, "pomble_keep")]
    [InlineData(new[] { 3, 99 }, 0, "pomble_keep")]
    [InlineData(new[] { 0, 1, 2, 3, 5 }, 4, "round_next")]
    public void FollowingTheScentFindsAMissingTreasureAndSavesIt(int[] owned, int expected, string button)
    {
        using var game = Open(owned, seed: 1 + owned.Length);

        TreasureHuntPlayer.FollowTheScent(game);
        // Checked before any button is pressed: the find is stored when it happens, not on
        // leaving, and goes to the end of the list.
        Assert.Equal([.. owned, expected], Stored(game));
        Assert.NotEqual(0, game.Phone.Vibrator.Count);

        game.WaitUntil(() => game.CanPress(button));
        Assert.True(game.Shows(Localization.GetText($"treasure_name{expected}")));
        game.Press(button);
        game.WaitFor("game-EquipmentInstruction");
        Assert.Equal([.. owned, expected], Model(game).UnlockedPombleTreasures);
    }

    [Fact]
    public void WithEveryTreasureFoundTheScreenSaysSoAndLeadsOn()
    {
        using var game = Open([0, 1, 2, 3, 4, 5]);
        // With all six owned, touching the treasure's place must not add a seventh.
        game.Tap(game.See<PombleMinigameView>().treasurePoint);
        game.Wait(1);
        Assert.True(game.Shows("every treasure"));
        game.Press("round_next");
        game.WaitFor("game-EquipmentInstruction");
        Assert.Equal(6, Model(game).UnlockedPombleTreasures.Count);
    }

    [Fact]
    public void OneFingerLeadsAndThePulseTellsHowNearItIs()
    {
        using var game = Open([]);
        var view = game.See<PombleMinigameView>();
        var pulse = view.playerCursor.cursorAnim;
        // A fixed place makes the bands depend on the finger alone, which climbs from -700 towards
        // it.
        view.treasurePoint.Transform.Position = new(0, 3, 0);

        game.FingerDown(new(0, -700), finger: 1);
        foreach (var (y, band) in (ReadOnlySpan<(float, string)>)[(-400, "Far"), (-100, "Med"), (150, "Close")])
        {
            game.FingerTo(new(0, y), finger: 1);
            game.Step(4);
            Assert.Equal(band, pulse.State?.Name);
        }
        // The pulse runs at double speed in the nearest band.
        Assert.Equal(2, pulse.Speed, 0.01f);

        // A second finger further up must not take over the cursor. Once all are lifted, the
        // tutorial stays away at first and is back after 4.1 s.
        game.FingerDown(new(0, 300), finger: 2);
        game.Step(2);
        game.LiftFingers();
        Assert.False(view.isGameDone || view.tutorial.ActiveSelf);
        game.Wait(4.1f);
        Assert.True(view.tutorial.ActiveSelf);

        // Puts the treasure right under the ring, so the distance is exactly zero. The pulse's
        // speed must stay finite there.
        view.treasurePoint.Transform.Position = view.playerCursor.Ring.Transform.Position;
        game.Step();
        Assert.True(view is { distance: 0, isGameDone: true } && float.IsFinite(pulse.Speed));
    }

    [Fact]
    public void LeavingByTheBackKeyFindsNothingAndBringsTheMusicBack()
    {
        using var game = Open([]);
        var music = game.See<AudioServices>().GetBGMSource()!;
        game.Wait(4);
        // The hunt turns the music down to a fifth, and leaving has to restore it to full.
        Assert.Equal(0.2f, music.Volume);

        game.PressKey(Key.Escape);
        game.WaitFor("game-EquipmentInstruction");
        Assert.Equal(1, music.Volume);
        Assert.Empty(Model(game).UnlockedPombleTreasures);
    }

    private static DriftmoorGameModel Model(Driver game) => DriftmoorGameModel.Of(game.Model<WimoDevice>());

    /// <summary>
    /// Loaded afresh from storage, unlike Model, which reads the running game.
    /// </summary>
    private static List<int> Stored(Driver game) =>
        DriftmoorGameModel.Of(game.Model<IDataService>().LoadDeviceModel()).UnlockedPombleTreasures;

    /// <summary>A round with the treasure mode on, in which a press of a done button has just opened the hunt.</summary>
    private static Driver Open(int[] found, int seed = 1)
    {
        var game = RoundStage.Start(
            DMGameState.EquipmentInstruction,
            seed: seed,
            arrange: game =>
            {
                var model = DriftmoorGameModel.Of(game.Model<WimoDevice>());
                (model.PombleModeEnabled, model.UnlockedPombleTreasures) = (true, [.. found]);
            }
        );
        // Both parameters must be set before the done button is pressed, with two seconds for the
        // animator to act on them. The press then leads to the hunt.
        game.Round().GameStateAnimator.SetInteger(RoundParameter.MinigamesCompleted, 3);
        game.Round().GameStateAnimator.SetBool(RoundParameter.HasActivatedTrap, true);
        game.Wait(2);
        game.Press(EquipmentInstructionView.ChildButton);
        game.WaitFor("menu-PombleMinigame");
        return game;
    }
}
