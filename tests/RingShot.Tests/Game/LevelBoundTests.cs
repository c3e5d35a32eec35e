/*
 * Starts the game at levels around and far past 1000 and checks that the ring count stops at 252
 * while the level number keeps its own value: 999 gives 251 rings, and 4000 gives the same 252 as
 * 1000.
 */
using RingShot.GameFlow;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Game;

public sealed class LevelBoundTests
{
    [Theory]
    [InlineData(999, 251)]
    [InlineData(1000, 252)]
    [InlineData(1004, 252)]
    [InlineData(4000, 252)]
    public void Above_the_highest_level_a_stop_is_that_of_the_highest_level(int level, int rings)
    {
        using var host = GameHost.Start(startLevel: level);
        var game = GameController.Instance;

        Assert.Equal(level, game.level);
        Assert.Equal(rings, game.numLength);
        Assert.Equal(rings, game.currentTower!.Object.Children.Count(c => c.GetComponent<SelectCore>() is not null));
        Assert.Equal(8, game.targetCountHit);
        Assert.True(game.wall3!.Object.ActiveSelf);
    }
}
