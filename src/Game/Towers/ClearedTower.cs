using RingShot.Engine.Core;
using RingShot.GameFlow;
using RingShot.Player;

namespace RingShot.Towers;

/// <summary>
/// Clears the road over a cleared tower: the tower has sunk half a ring, which brings its coin to shooting height;
/// once the tank comes within <see cref="ApproachDistance"/> of it, the coin stays where it is and the rest of the
/// tower sinks one ring more, under the road, so the tank drives over it and still takes the coin.
/// </summary>
public sealed class ClearedTower : Component
{
    /// <summary>Horizontal distance from the tower's axis; far enough for the ring to be under before the tank's nose reaches it.</summary>
    public float ApproachDistance = 2.5f;
    private CreateTower? tower;
    private bool done;

    protected override void OnCreated() => tower = Object.GetComponent<CreateTower>();

    protected override void OnFrame()
    {
        if (done || tower is null || tower.IsMoving || GameController.Instance.currentTower != tower
            || MovePlayer.Instance is not { currentAction: MovePlayer.EnTypeAction.MOVE } tank)
        {
            return;
        }

        var apart = tank.Object.Position - Object.Position;
        if ((apart.X * apart.X) + (apart.Z * apart.Z) > ApproachDistance * ApproachDistance)
        {
            return;
        }

        done = true;
        if (Object.Parent is { } block)
        {
            for (var i = Object.ChildCount - 1; i >= 0; i--)
            {
                var child = Object.GetChild(i);
                if (child.GetComponent<Bonus>() is not null)
                {
                    child.SetParent(block, keepWorldPose: true);
                }
            }
        }

        tower.NextLevel();
    }
}
