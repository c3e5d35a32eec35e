using RingShot.Engine.Hosting;
using RingShot.GameFlow;
using RingShot.Player;

namespace RingShot.Tests.Support;

/// <summary>Steps of play on the real game scene.</summary>
public static class Play
{
    /// <summary>Counts every hit the current tower needs, as fresh segment hits would.</summary>
    public static void ClearTower()
    {
        var game = GameController.Instance;
        var hits = game.numLength * game.targetCountHit;
        for (var i = 0; i < hits; i++)
        {
            game.SuccessfulHit();
        }
    }

    /// <summary>Clears the current tower one ring at a time, each ring's hits in one frame and half a second apart, as play would.</summary>
    public static void ClearTowerRingByRing(this HeadlessHost host)
    {
        var game = GameController.Instance;
        while (game.numLength > 0)
        {
            host.Step(30);
            for (var i = game.currentCountHit; i < game.targetCountHit; i++)
            {
                game.SuccessfulHit();
            }
        }
    }

    public static int DriveToNextStop(this HeadlessHost host) =>
        host.RunUntil("the tank halts at the next stop", () => MovePlayer.Instance.currentAction == MovePlayer.EnTypeAction.IDLE, maxFrames: 1200);
}
