/*
 * Wraps a host so that each step is followed by a look at the live bullets, keeping those not met
 * before in the order they appeared.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Player;

namespace RingShot.Tests.Support;

/// <summary>Steps the host and records every bullet fired, with the game time it was first seen.</summary>
public sealed class BulletTracker(HeadlessHost host)
{
    private readonly List<(SceneObject Bullet, double At)> seen = [];

    public IReadOnlyList<SceneObject> Seen => [.. seen.Select(s => s.Bullet)];

    public IReadOnlyList<double> Times => [.. seen.Select(s => s.At)];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Collect();
        }
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second: 0.51 seconds gives 31. The small subtraction keeps
    /// a rounding error in the product from adding a frame, so 0.5 gives 30.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds * 60f) - 1e-3f));

    public void Collect()
    {
        foreach (var bullet in ShootingPlayer.Instance.Bullets)
        {
            if (bullet.IsAlive && !seen.Exists(s => s.Bullet == bullet))
            {
                seen.Add((bullet, host.World.Time.Time));
            }
        }
    }
}
