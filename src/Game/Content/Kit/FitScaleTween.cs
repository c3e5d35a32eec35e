using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.Content.Kit;

/// <summary>
/// Scales a widget from one scale to another about its pivot, but never past the edges of its canvas: a panel whose
/// opening shape is wider than a narrow window is drawn as wide as the window, never cut at both edges. With motion
/// reduced the widget stays at its size (scale 1) throughout.
/// </summary>
public sealed class FitScaleTween(Vector3 from, Vector3 to) : Tween
{
    protected override void Apply(SceneObject target, float t)
    {
        var scale = MotionSetting.IsReduced ? Vector3.One : Vector3.Lerp(from, to, t);
        target.LocalScale = scale;
        if (target.World is not { } world || target.GetComponent<Rect>() is not { } rect || scale.X == 0f || scale.Y == 0f)
        {
            return;
        }

        var area = world.Interface.Tree.Mapping.CanvasSize;
        var at = rect.Placement;
        var x = Largest(at.Origin.X, at.Scale.X / scale.X, at.LocalMin.X, at.LocalMax.X, area.X);
        var y = Largest(at.Origin.Y, at.Scale.Y / scale.Y, at.LocalMin.Y, at.LocalMax.Y, area.Y);
        target.LocalScale = new Vector3(MathF.Min(scale.X, x), MathF.Min(scale.Y, y), scale.Z);
    }

    /// <summary>The largest own scale that keeps the span from <paramref name="min"/> to <paramref name="max"/> about the pivot within 0 to <paramref name="size"/>.</summary>
    private static float Largest(float pivot, float parentScale, float min, float max, float size)
    {
        var largest = float.PositiveInfinity;
        if (min < 0f && parentScale > 0f)
        {
            largest = MathF.Min(largest, pivot / (-min * parentScale));
        }

        if (max > 0f && parentScale > 0f)
        {
            largest = MathF.Min(largest, (size - pivot) / (max * parentScale));
        }

        return MathF.Max(0f, largest);
    }
}
