using System.Numerics;
using RingShot.Engine.Core;
using RingShot.GameFlow;
using RingShot.Player;

namespace RingShot.Replays;

/// <summary>A part of a world that hears of every loss as it is marked: the recorder of a real run, the playback of a replayed one.</summary>
public abstract class LossWitness : WorldSystem
{
    /// <summary>The world's witness, or null in a world without one.</summary>
    public static LossWitness? Of(World world) => world.GetSystem<LossWitness>();

    /// <summary>Tells the world's witness, if it has one, of a loss marked now: a bullet flying along <paramref name="direction"/> struck <paramref name="struck"/> at <paramref name="point"/>.</summary>
    public static void Report(World world, LossCause cause, SceneObject struck, Vector3 point, Vector3 direction)
    {
        if (Of(world) is not { } witness)
        {
            return;
        }

        var game = world.FindFirst<GameController>();
        var muzzle = world.FindFirst<ShootingPlayer>()?.tankTurret?.shootingPoint?.Position ?? Vector3.Zero;
        witness.Saw(new LossFacts(
            world.Time.FrameCount,
            cause,
            point,
            direction,
            muzzle,
            struck.Path,
            game?.level ?? 0,
            game?.currentCountHit ?? 0,
            game?.numLength ?? 0,
            PlayRecord.Hits));
    }

    /// <summary>A loss was marked in the frame running now.</summary>
    protected abstract void Saw(in LossFacts loss);
}
