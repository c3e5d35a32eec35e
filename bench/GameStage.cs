using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Towers;

namespace RingShot.Bench;

/// <summary>What the game scene is doing while frames are measured.</summary>
public enum Scenario
{
    /// <summary>At a stop with the tower and walls held still.</summary>
    Idle,

    /// <summary>At a stop with the tower and walls turning, nothing fired.</summary>
    Turning,

    /// <summary>Turning, with the pointer held and the tank turned round, so about three bullets fly off into nothing.</summary>
    Bullets,
}

/// <summary>The real game scene on a headless host, brought to a stop and set doing one scenario.</summary>
public static class GameStage
{
    public static HeadlessHost Start(int level, int seed = 1)
    {
        var host = new HeadlessHost((world, _) => ContentSetup.Register(world, level), seed);
        host.Load(GameScene.Name);
        host.RunUntil("the tank stands at the first stop", AtStop, maxFrames: 1200);
        return host;
    }

    public static HeadlessHost Start(int level, Scenario scenario)
    {
        var host = Start(level);
        if (scenario == Scenario.Idle)
        {
            Hold(GameController.Instance.currentTower);
            Hold(GameController.Instance.wall1);
            Hold(GameController.Instance.wall2);
            Hold(GameController.Instance.wall3);
        }
        else if (scenario == Scenario.Bullets)
        {
            ShootingPlayer.Instance.Object.RotateAboutUp(180f);
            host.PressOn(GameInterface.TapName);
        }

        // Past the first bullets' flight, so those in the air come and go at a steady rate.
        host.Step(240);
        return host;
    }

    public static bool AtStop() =>
        MovePlayer.Instance.currentAction == MovePlayer.EnTypeAction.IDLE
        && GameController.Instance.currentTower is { IsAlive: true };

    /// <summary>Every object of the loaded scenes, inactive ones and their subtrees included.</summary>
    public static int CountObjects(World world)
    {
        var count = 0;
        foreach (var root in world.Roots)
        {
            count += CountObjects(root);
        }

        return count;
    }

    private static int CountObjects(SceneObject obj)
    {
        var count = 1;
        foreach (var child in obj.Children)
        {
            count += CountObjects(child);
        }

        return count;
    }

    private static void Hold(CreateTower? part)
    {
        if (part is { IsAlive: true } && part.Object.GetComponent<RotateTower>() is { } rotation)
        {
            rotation.isRotate = false;
        }
    }
}
