/*
 * Selects the curve that Tween.Eased applies to a tween's clamped progress.
 */
namespace RingShot.Engine.Animation;

public enum Ease
{
    Linear,
    InOut,
    Out,
    In,
}
