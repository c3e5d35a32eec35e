using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>Three slider tracks, one above the other, each with its knob at a different place: the options.</summary>
public sealed class SlidersShape : SpriteShape
{
    private static readonly float[] Knobs = [-0.35f, 0.4f, -0.05f];

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var d = float.MaxValue;
        for (var i = 0; i < Knobs.Length; i++)
        {
            var y = 0.55f - (0.55f * i);
            var track = Distance.Capsule(p, new Vector2(-0.78f, y), new Vector2(0.78f, y), 0.07f);
            var knob = Distance.Circle(p, new Vector2(Knobs[i], y), 0.2f);
            d = MathF.Min(d, MathF.Min(track, knob));
        }

        return (d, 1f);
    }
}
