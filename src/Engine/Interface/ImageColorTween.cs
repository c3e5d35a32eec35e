using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>Moves the colour of the target object's image between two colours.</summary>
public sealed class ImageColorTween(ColorF from, ColorF to) : Tween
{
    protected override void Apply(SceneObject target, float t)
    {
        if (target.GetComponent<Image>() is { } image)
        {
            image.Color = ColorF.Lerp(from, to, t);
        }
    }
}
