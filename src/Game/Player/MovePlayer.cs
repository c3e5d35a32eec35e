/*
 * Walks the generator's points by index, where even entries are stops and odd ones are passed
 * through. Initialization, called through CompleteGenerate, puts the tank on its first point and
 * aims it at the next. StartMove sets it going; OnFrame then turns and moves it until a stop sets
 * IDLE, which ShootingPlayer checks before firing. The next target is chosen in that same frame,
 * so StartMove only has to switch the state.
 */
using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Mathematics;
using RingShot.GameFlow;

namespace RingShot.Player;

/// <summary>Drives the tank from point to point of the path at height 1, halting at every stop until the tower is cleared.</summary>
public sealed class MovePlayer : Singleton<MovePlayer>
{
    public EnTypeAction currentAction = EnTypeAction.IDLE;
    public float speed = 5f;
    private Vector3 currentTarget;
    private int currentNumberPoint;
    public Animator? animator;

    public enum EnTypeAction
    {
        IDLE = 0,
        MOVE = 1,
    }

    internal Vector3 CurrentTarget => currentTarget;

    internal int CurrentNumberPoint => currentNumberPoint;

    /// <summary>
    /// Subscribes on creation, since a Generate(int) that finished earlier would leave the tank
    /// unplaced.
    /// </summary>
    protected override void OnCreated() => LevelGenerator.Instance.CompleteGenerate.AddListener(Initialization);

    public void Initialization()
    {
        var points = LevelGenerator.Instance.points;
        var p = points[currentNumberPoint].Position;
        Object.Position = new Vector3(p.X, 1f, p.Z);

        // The first block is turned away from the scene's axis: face its pass point, which lies straight past the tower.
        var ahead = points[currentNumberPoint + 1].Position;
        var look = new Vector3(ahead.X, 1f, ahead.Z) - Object.Position;
        if (look.LengthSquared() > 0f)
        {
            Object.Rotation = MathX.LookRotation(look, Vector3.UnitY);
        }

        Complexity.Instance.SetParameters(currentNumberPoint, GameController.Instance.level);
        currentNumberPoint++;
        SetTarget(currentNumberPoint);
    }

    public void StartMove()
    {
        currentAction = EnTypeAction.MOVE;
        animator!.SetTrigger("MoveForwStart");
    }

    protected override void OnFrame()
    {
        if (currentAction != EnTypeAction.MOVE)
        {
            return;
        }

        var pos = Object.Position;
        if (!MathX.SamePosition(pos, currentTarget))
        {
            // One step serves as both distance and turn fraction: speed 5 over 0.02 s moves 0.1
            // units and closes a tenth of the remaining turn.
            var step = speed * Time.DeltaTime;
            var look = MathX.LookRotation(currentTarget - pos, Vector3.UnitY);
            Object.Rotation = MathX.Slerp(Object.Rotation, look, step);
            Object.Position = MathX.MoveTowards(pos, currentTarget, step);
            return;
        }

        var n = currentNumberPoint;
        if (n % 2 == 0)
        {
            // Runs before the number advances, so SetParameters gets the stop just reached, not
            // the next point.
            StopMove();
        }

        currentNumberPoint = n + 1;
        SetTarget(n + 1);
    }

    private void StopMove()
    {
        currentAction = EnTypeAction.IDLE;
        Complexity.Instance.SetParameters(currentNumberPoint, GameController.Instance.level);
        animator!.SetTrigger("Idle1");
    }

    private void SetTarget(int _numberPoint)
    {
        var generator = LevelGenerator.Instance;
        // Aiming at the last point adds a block first: with 4 points, target 3 grows the list to
        // 6, so the road continues beyond the target.
        if (generator.points.Count == _numberPoint + 1)
        {
            generator.Generate();
        }

        var p = generator.points[_numberPoint].Position;
        currentTarget = new Vector3(p.X, 1f, p.Z);
    }
}
