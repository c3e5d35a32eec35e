using RingShot.Engine.Core;
using RingShot.Engine.Rendering;
using RingShot.Engine.Routines;
using RingShot.GameFlow;
using RingShot.UI;

namespace RingShot.Player;

/// <summary>Fires a bullet at a press and one every game second while held, but only while the tank stands.</summary>
public sealed class ShootingPlayer : Singleton<ShootingPlayer>
{
    private static readonly Wait Rhythm = Wait.GameSeconds(1f);
    public Template? bulletPrefab;
    public TankTurret? tankTurret;
    public float speed = 20f;
    public Material? sigmentMaterial;
    private readonly List<SceneObject> bullets = [];
    private IEnumerator<IWait?>? enumeratorShooting;
    private Routine? running;

    internal IReadOnlyList<SceneObject> Bullets => bullets;

    /// <summary>Whether the gun fires now: the tank stands at its stop, the stop's tower has finished rising and no lost run is being held.</summary>
    internal bool IsReady =>
        MovePlayer.Instance.currentAction == MovePlayer.EnTypeAction.IDLE
        && GameController.Instance.currentTower is not { IsAlive: true, IsRising: true }
        && !LossReport.IsHolding;

    protected override void OnCreated() => enumeratorShooting = Shooting();

    public void StartShooting()
    {
        UIController.Instance.StartGame();

        // A second finger joins the running rhythm instead of stepping the same routine twice.
        if (running is not { IsRunning: true })
        {
            running = StartRoutine(enumeratorShooting!);
        }
    }

    public void StopShooting() => StopRoutine(running);

    protected override void OnFrame()
    {
        if (tankTurret is { IsAlive: true } && tankTurret.Object.GetComponent<GunPose>() is { } pose)
        {
            pose.Ready = IsReady;
        }

        for (var i = 0; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            if (!bullet.IsAlive)
            {
                bullets.RemoveAt(i);
                return;
            }

            bullet.Position += bullet.Forward * speed * Time.DeltaTime;
        }
    }

    private IEnumerator<IWait?> Shooting()
    {
        while (true)
        {
            // A tower still rising is not judged: its upper rings would pass the gun.
            if (IsReady)
            {
                Fire();
            }

            yield return Rhythm;
        }
    }

    private void Fire()
    {
        var muzzle = tankTurret?.shootingPoint ?? throw new InvalidOperationException($"{Object.Path}: no muzzle to fire from.");
        var template = bulletPrefab ?? throw new InvalidOperationException($"{Object.Path}: no bullet template.");
        var bullet = World.Clone(template, muzzle.Position, Object.Rotation);
        bullets.Add(bullet);
        bullet.RequireComponent<Renderer>().Material = sigmentMaterial;
        World.Destroy(bullet, 3f);
        PlayRecord.Shot();
        Feedback.Instance.Shot();
    }
}
