/*
 * Eases the camera towards a point behind and above the target, then turns it to a point ahead.
 * OnStart follows with blend 1 and so snaps into place; OnFrame covers a part of the gap. Without
 * a target the camera stays put.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Player;

/// <summary>Keeps the camera behind and above the tank, looking at the ring in front of the gun.</summary>
public sealed class CameraFollow : Component
{
    public SceneObject? target;
    public float distance = 4.6f;
    public float height = 3.1f;
    public float lookAhead = 3.6f;
    public float lookHeight = 0.55f;
    public float sharpness = 5f;

    protected override void OnStart() => Follow(1f);

    /// <summary>
    /// The exponential keeps the easing alike at different frame rates: sharpness 5 over 0.2 s
    /// gives 1 − 1/e, about 0.63.
    /// </summary>
    protected override void OnFrame() => Follow(1f - MathF.Exp(-sharpness * Time.DeltaTime));

    private void Follow(float blend)
    {
        if (target is null)
        {
            return;
        }

        var forward = target.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var ground = target.Position with { Y = 0f };
        var wanted = ground - (forward * distance) + (Vector3.UnitY * height);
        var focus = ground + (forward * lookAhead) + (Vector3.UnitY * lookHeight);
        Object.Position = Vector3.Lerp(Object.Position, wanted, blend);
        Object.Rotation = MathX.LookRotation(focus - Object.Position, Vector3.UnitY);
    }
}
