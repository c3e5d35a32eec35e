using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Animation;

/// <summary>One animated property of a clip, from <see cref="Start"/> for <see cref="Duration"/> seconds of the clip.</summary>
public abstract class Tween
{
    /// <summary>Name of the object below the animator's object to animate; null animates the animator's own object.</summary>
    public string? Target { get; init; }

    public float Start { get; init; }

    public float Duration { get; init; }

    public Ease Ease { get; init; } = Ease.InOut;

    internal void Sample(SceneObject root, float clipTime)
    {
        // A tween acts from its start on and then holds its end value, so later tweens of a clip take over.
        var target = clipTime < Start ? null : Target is null ? root : root.Find(Target);
        if (target is null)
        {
            return;
        }

        var t = Duration <= 0f ? 1f : MathX.Clamp01((clipTime - Start) / Duration);
        Apply(target, Eased(t));
    }

    /// <summary>Sets the property for an eased progress <paramref name="t"/> from 0 to 1.</summary>
    protected abstract void Apply(SceneObject target, float t);

    private float Eased(float t) => Ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => 1f - ((1f - t) * (1f - t)),
        _ => t * t * (3f - (2f * t)),
    };
}
