/*
 * Plays the gremlin attack in a simulated round: the slime has to be wiped off the screen first,
 * and then a raid follows in which raiders must be driven off by gestures. The tests start their
 * own games through RoundStage and read the views' fields directly, so they share no state.
 * WipingPlayers does the wiping and makes the gestures. IsErased looks up the slime's texture
 * under a canvas point, and the slime trap's tests use it too.
 */
using static WimoFramework.WimoGame.GremlinRaidObjectType;

namespace Wimo.Tests;

/// <summary>The gremlins' slime and their raid.</summary>
public sealed class GremlinAttackTests
{
    [Fact]
    public void TwoFingersWipeOnceTheSlimeHasLandedAndTheSoundEndsWithTheLast()
    {
        using var game = RoundStage.Start(DMGameState.GremlinAttack, island: 7);
        var attack = game.See<GremlinAttack>();
        var audio = game.See<AudioServices>();
        game.Wait(1);
        game.Drag(0.2f, new(-400, 600), new(400, 600));
        // The stroke ends at (400, 600), where slime must remain, since brushingActive is not yet
        // set and touches do not wipe before it is.
        Assert.Equal((true, false), (IsClean(-400, 600), IsClean(400, 600)));
        Assert.Equal(attack.slimeColors[7], attack.slimeBall.Color);
        game.WaitUntil(() => attack.brushingActive);

        for (var finger = 0; finger < 3; finger++)
            game.FingerDown(new(-400, 300 - 300 * finger), finger);
        // The step between touch and move lets the game see each finger at x = -400 first, so the
        // move becomes a stroke through x = 0, where the rows are sampled.
        game.Step();
        for (var finger = 0; finger < 3; finger++)
            game.FingerTo(new(400, 300 - 300 * finger), finger);
        game.Step();
        Assert.Equal((true, true, false), (IsClean(0, 300), IsClean(0, 0), IsClean(0, -300)));

        game.FingerUp(0);
        // One of the two wiping fingers has been lifted, yet finger 2 must not take its place: a
        // finger that came down as the third stays without effect. Finger 1 still rests on the
        // slime and keeps the sound going.
        game.FingerTo(new(-400, -300), 2);
        game.Step(2);
        Assert.False(IsClean(0, -300));
        Assert.True(audio.IsSFXLoopActive(GremlinAttack.WipingLoop));
        game.LiftFingers();
        Assert.False(audio.IsSFXLoopActive(GremlinAttack.WipingLoop));

        bool IsClean(float x, float y) => IsErased(attack.slimeSurface, new(x, y));
    }

    [Fact]
    public void EachRaiderYieldsToItsOwnGestureAloneAndEachHintIsShownOnce()
    {
        using var game = RoundStage.Start(DMGameState.GremlinAttack, island: 1);
        var raid = game.See<GremlinAttack>().gremlinRaid;
        var met = new HashSet<GremlinRaidObjectType>();
        // The loop below runs to this same number, and all three hints have to turn up within it
        // for the last assertion to hold.
        raid.eventsToComplete = 14;
        WipingPlayers.WipeTheScreen(game);

        var (lastRaider, lastType) = ((GremlinRaidObject?)null, TAP_EVENT);
        for (var done = 0; done < raid.eventsToComplete; done++)
        {
            game.Wait(1);
            var raider = raid.lastObject!;
            Assert.NotSame(lastRaider, raider);
            // The last raider in the list may repeat the previous type but must never ask for a
            // shake, while the others must differ from the type before. As lastType begins as
            // TAP_EVENT, a first raider other than that last one cannot be a tap.
            Assert.NotEqual(raider == raid.gremlinRaidObjects[^1] ? SHAKE_EVENT : lastType, raider.Type);
            (lastRaider, lastType) = (raider, raider.Type);
            var picture = raider.gremlinGameObjects[(int)lastType];
            Assert.Equal(
                (true, default, 1),
                (picture.IsActive, picture.Transform.AnchoredPosition, picture.Transform.Scale)
            );
            // Add returns true only when a type is met for the first time, so the hints' alphas
            // must sum to 1 then and to 0 on each repeat.
            Assert.Equal(met.Add(lastType) ? 1 : 0, raid.tutorialGroups.Sum(group => group.canvasGroup.Alpha));

            // A flick begins with a touch, so it would also do for a tap.
            foreach (var wrong in Enum.GetValues<GremlinRaidObjectType>())
                if (wrong != lastType && (wrong, lastType) != (FLICK_EVENT, TAP_EVENT))
                    WipingPlayers.Make(game, wrong, raider);
            Assert.Equal(done, raid.eventsCompleted);
            WipingPlayers.Make(game, lastType, raider);
            Assert.Equal(done + 1, raid.eventsCompleted);
        }

        game.WaitFor("game-EquipmentInstruction");
        Assert.Equal([true, true, true], game.Model<WimoDevice>().seenTutorialGroupsGremlinAttack);
    }

    [Fact]
    public void ItIsWonTwiceInARoundThoughFingersRestOnTheSlimeAndTheShakingNeverStops()
    {
        using var game = RoundStage.Start(DMGameState.GremlinAttack, island: 1);
        var attack = game.See<GremlinAttack>();
        var raid = attack.gremlinRaid;
        raid.eventsToComplete = 8;
        // The key stays down through both games and serves the raiders that want shaking, which is
        // why the loop below makes only the other gestures.
        game.World.Input.SetKey(Key.Space, down: true);

        for (var won = 1; won <= 2; won++)
        {
            game.WaitUntil(() => attack.brushingActive);
            Assert.Empty(attack.dustOffParts);
            Assert.Equal(attack.slimeSurface.PristineCompletion, attack.slimeSurface.Completion);
            game.FingerDown(new(400, 700), finger: won);
            WipingPlayers.WipeTheScreen(game);
            // The limit of 600 steps turns a raid that gets stuck into a failure at the wait below
            // instead of an endless loop.
            for (var moves = 0; moves < 600 && game.Round().minigamesCompleted < won; moves++)
            {
                if (raid.lastObject!.Type != SHAKE_EVENT)
                    WipingPlayers.Make(game, raid.lastObject.Type, raid.lastObject);
                game.Step();
            }

            game.WaitFor("game-EquipmentInstruction");
            // The finger and the key may still be down here, so two more seconds would reveal a
            // win that is counted twice.
            game.Wait(2);
            Assert.Equal(won, game.Round().minigamesCompleted);
            Assert.False(game.See<AudioServices>().IsSFXLoopActive(GremlinAttack.WipingLoop));
            game.JumpTo(DMGameState.GremlinAttack);
        }
    }

    /// <summary>Whether a surface shows nothing at a point of the screen.</summary>
    internal static bool IsErased(ErasableSurface surface, Vector2 point)
    {
        var area = surface.Transform;
        // Canvas units become world units, then the surface's local space, then pixels. With a
        // rectangle of 200 by 200 from (-100, -100) and a texture of 100 by 100, local (0, 50)
        // becomes pixel (50, 75). Nothing is clamped, so the point has to lie on the surface.
        var local = area.ToLocal((point / Canvas.UnitsPerWorldUnit).WithZ()).XY();
        var pixel = (local - area.Rect.Min) / area.Rect.Size * surface.activeAlphaTexture.Size;
        return surface.activeAlphaTexture[(int)pixel.X, (int)pixel.Y].A == 0;
    }
}
