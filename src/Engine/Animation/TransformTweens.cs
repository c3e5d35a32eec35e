/*
 * Tweens that overwrite the target's local scale, position or rotation with a blend of two fixed
 * ends at the eased progress from Tween.Sample, so the previous pose never matters.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Animation;

public sealed class ScaleTween(Vector3 from, Vector3 to) : Tween
{
    protected override void Apply(SceneObject target, float t) => target.LocalScale = Vector3.Lerp(from, to, t);
}

public sealed class PositionTween(Vector3 from, Vector3 to) : Tween
{
    protected override void Apply(SceneObject target, float t) => target.LocalPosition = Vector3.Lerp(from, to, t);
}

/// <summary>Local rotation between two sets of Euler angles in degrees.</summary>
public sealed class RotationTween(Vector3 fromEuler, Vector3 toEuler) : Tween
{
    /// <summary>
    /// Angles are blended before conversion, so 0 to 360 degrees makes a full turn.
    /// </summary>
    protected override void Apply(SceneObject target, float t) => target.LocalRotation = MathX.Euler(Vector3.Lerp(fromEuler, toEuler, t));
}
