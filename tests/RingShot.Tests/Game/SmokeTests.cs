/*
 * Runs the default scene for 120 steps and expects no logged errors, four generated points and
 * level 1.
 */
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Game;

public class SmokeTests
{
    [Fact]
    public void Scene_starts_and_runs()
    {
        using var host = GameHost.Start();
        host.Step(120);
        Assert.Empty(host.Log.Errors);
        Assert.Equal(4, LevelGenerator.Instance.points.Count);
        Assert.Equal(1, GameController.Instance.level);
    }
}
