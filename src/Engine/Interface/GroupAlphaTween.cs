using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>Fades the widget group of the target object between two alphas.</summary>
public sealed class GroupAlphaTween(float from, float to) : Tween
{
    protected override void Apply(SceneObject target, float t)
    {
        if (target.GetComponent<WidgetGroup>() is { } group)
        {
            group.Alpha = MathX.Lerp(from, to, t);
        }
    }
}
