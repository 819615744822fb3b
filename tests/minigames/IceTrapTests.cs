namespace Wimo.Tests;

public class IceTrapTests
{
    [Fact]
    public void TapsCrackTheIceThenDropItAndANewVisitMendsIt()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Ice, island: 3);
        var trap = game.See<TrapIce>();
        var whole = Places();
        game.Wait(1.5f);
        game.Tap(Vector2.Zero);
        game.UseTrapEquipment();
        Assert.Equal(0, trap.currentTaps);

        foreach (var fallen in (int[])[0, 0, 0, 0, 2, 4, 6, 8, 10])
        {
            game.Tap(new Vector2(480, 800));
            game.Wait(1);
            Assert.Equal(fallen, Places().Zip(whole).Count(shard => shard.First.Y < shard.Second.Y - 500));
        }
        Assert.False(trap.IsFreed);
        game.Tap(Vector2.Zero);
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
