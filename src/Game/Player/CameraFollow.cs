using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.GameFlow;
using RingShot.Save;
using RingShot.Towers;

namespace RingShot.Player;

/// <summary>
/// Keeps the camera behind and above the tank, looking at the ring in front of the gun. While walls stand round the
/// stop's tower the camera rises and comes nearer, so it looks down over them onto the whole face of the ring being
/// shot instead of through them (the innermost wall, nearest the ring, is what sets the height). A loss shakes it
/// briefly, unless the player has reduced motion.
/// </summary>
public sealed class CameraFollow : Component
{
    public SceneObject? Target;
    public float Distance = 4.6f;
    public float Height = 3.1f;
    public float LookAhead = 3.6f;
    public float LookHeight = 0.55f;
    public float Sharpness = 5f;

    /// <summary>Height above the road while walls stand round the tower.</summary>
    public float OverWallsHeight = 6f;

    /// <summary>Distance behind the tank while walls stand round the tower.</summary>
    public float OverWallsDistance = 3f;

    public float ShakeSeconds = 0.35f;
    public float ShakeStrength = 0.18f;

    private GameController? game;
    private float shakeLeft;

    /// <summary>Real seconds of shaking left.</summary>
    internal float ShakeLeft => shakeLeft;

    /// <summary>Walls standing round the tower in front of the gun, as the framing counts them.</summary>
    internal int Walls { get; private set; }

    /// <summary>Shakes the camera for <see cref="ShakeSeconds"/> real seconds; with motion reduced it stays still.</summary>
    public void Shake() => shakeLeft = MotionSetting.IsReduced ? 0f : ShakeSeconds;

    protected override void OnStart() => Follow(1f);

    protected override void OnFrame() => Follow(1f - MathF.Exp(-Sharpness * Time.DeltaTime));

    private void Follow(float blend)
    {
        if (Target is null)
        {
            return;
        }

        Walls = CountWalls();
        var forward = Target.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var ground = Target.Position with { Y = 0f };
        var overWalls = Walls > 0;
        var back = overWalls ? OverWallsDistance : Distance;
        var up = overWalls ? OverWallsHeight : Height;
        var wanted = ground - (forward * back) + (Vector3.UnitY * up);
        var focus = ground + (forward * LookAhead) + (Vector3.UnitY * LookHeight);
        Object.Position = Vector3.Lerp(Object.Position, wanted, blend);
        Object.Rotation = MathX.LookRotation(focus - Object.Position, Vector3.UnitY);
        if (shakeLeft > 0f)
        {
            shakeLeft = MathF.Max(0f, shakeLeft - Time.RealDeltaTime);
            var t = (float)Time.RealTime * 60f;
            var amount = ShakeStrength * (shakeLeft / ShakeSeconds);
            Object.Position += new Vector3(MathF.Sin(t * 1.3f), MathF.Sin((t * 1.7f) + 1f), 0f) * amount;
        }
    }

    private int CountWalls()
    {
        if (game is null || !game.IsAlive)
        {
            game = World.FindFirst<GameController>();
        }

        return game is null ? 0 : Stands(game.wall1) + Stands(game.wall2) + Stands(game.wall3);
    }

    private static int Stands(CreateTower? wall) => wall is { Object.ActiveSelf: true } ? 1 : 0;
}
