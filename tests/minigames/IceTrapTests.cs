/*
 * Covers the ice trap's course and the outlines of the shards that the ice and glass traps are
 * built from. The first class taps the ice and compares the shards' places with those noted at the
 * start. The second widens each outline to a rim and has OutlinedPixels check a sprite's pixels
 * against it.
 */
namespace Wimo.Tests;

public class IceTrapTests
{
    [Fact]
    public void TapsCrackTheIceThenDropItAndANewVisitMendsIt()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Ice, island: 3);
        var trap = game.See<TrapIce>();
        // Noted before the first tap, this is the baseline both for counting fallen shards and for
        // the mended ice of the second visit.
        var whole = Places();
        game.Wait(1.5f);
        game.Tap(Vector2.Zero);
        game.UseTrapEquipment();
        Assert.Equal(0, trap.currentTaps);

        // Shards down after each tap: the first four taps only crack the ice, and the fifth to the
        // ninth drop two each.
        foreach (var fallen in (int[])[0, 0, 0, 0, 2, 4, 6, 8, 10])
        {
            game.Tap(new Vector2(480, 800));
            game.Wait(1);
            // Zip pairs the shards by index, and one counts as fallen when it is more than 500
            // units below its own starting place.
            Assert.Equal(fallen, Places().Zip(whole).Count(shard => shard.First.Y < shard.Second.Y - 500));
        }
        Assert.False(trap.IsFreed);
        game.Tap(Vector2.Zero);
        // The tenth tap frees the parent, so this eleventh must leave currentTaps at 10.
        game.Tap(Vector2.Zero);
        Assert.Equal(10, trap.currentTaps);
        game.WaitFor("game-TrapFinished", seconds: 2);

        game.JumpTo(DMGameState.Trap_Ice);
        game.Wait(1);
        Assert.Equal(whole, Places());
        Assert.True(trap.IceShards.Object.IsActive);
        Assert.Equal(0, trap.IceShards.shardList[0].MeshRenderer.Material!.CrackReach);

        List<Vector2> Places() => [.. trap.IceShards.shardList.Select(shard => Driver.PointOf(shard.Object))];
    }
}

public class ShardOutlineTests
{
    private const float PixelsPerUnit = 0.5f;

    /// <summary>A GPU fills only a shard's outlines, so a pixel of its piece or of its cracks outside them would be lost.</summary>
    [Theory]
    [InlineData(DMGameState.Trap_Ice, 3)]
    [InlineData(DMGameState.Trap_GlassBreaking, 4)]
    public void EachShardsOutlinesHoldEveryPixelOfItsPieceAndOfItsCracks(DMGameState trap, int island)
    {
        using var game = RoundStage.Start(trap, island);
        var pane = game.See<IceShards>();
        var cracked = 0;
        foreach (var shard in pane.shardList)
        {
            var renderer = shard.MeshRenderer;
            AssertHeld(renderer.Piece.Picture, renderer.Piece.Outline);
            // Cracks may give null for a material, in which case the pattern does not match and
            // the pair is neither checked nor counted.
            foreach (var material in pane.shardMaterials)
                if (renderer.Cracks(material) is var (picture, outline))
                {
                    AssertHeld(picture, outline);
                    cracked++;
                }
        }
        // Every shard has cracks at the last stage, and none at the first.
        Assert.InRange(cracked, pane.shardList.Length, pane.shardList.Length * (pane.shardMaterials.Length - 1));
    }

    private static void AssertHeld(Sprite sprite, SpriteOutline outline)
    {
        // At half a pixel per unit, 2.5 pixels make a margin of 5 units around the outline.
        var rim = outline.Rim(2.5f / PixelsPerUnit);
        OutlinedPixels.AssertHeld(sprite, PixelsPerUnit, point => Inside(rim, point));
    }

    /// <summary>The rim is convex, so a point is inside when it lies on the same side of every edge.</summary>
    private static bool Inside(Vector2[] rim, Vector2 point)
    {
        var (left, right) = (false, false);
        for (var i = 0; i < rim.Length; i++)
        {
            var (from, to) = (rim[i], rim[(i + 1) % rim.Length]);
            // The sign of this cross product tells the side. For the edge from (0, 0) to (10, 0),
            // the point (5, 2) gives 20 and (5, -2) gives -20.
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            (left, right) = (left || side > 0, right || side < 0);
        }
        // A point on an edge's line gives 0 and sets neither flag, so the border counts as inside,
        // and the rim may run either way round.
        return !(left && right);
    }
}
