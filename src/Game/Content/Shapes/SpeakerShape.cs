using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A loudspeaker facing right with two sound waves in front of it, or, muted, a small cross instead.</summary>
public sealed class SpeakerShape(bool muted = false) : SpriteShape
{
    public bool Muted { get; } = muted;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        ReadOnlySpan<Vector2> cone = [new(-0.9f, 0.25f), new(-0.55f, 0.25f), new(-0.1f, 0.7f), new(-0.1f, -0.7f), new(-0.55f, -0.25f), new(-0.9f, -0.25f)];
        var body = Distance.Polygon(p, cone);
        var waves = Muted ? Cross(p) : MathF.Min(Wave(p, 0.42f), Wave(p, 0.74f));
        return (MathF.Min(body, waves), 1f);
    }

    /// <summary>A cross of two thin bars in front of the speaker's mouth.</summary>
    private static float Cross(Vector2 p)
    {
        var q = p - new Vector2(0.5f, 0f);
        var half = new Vector2(0.32f, 0.07f);
        return MathF.Min(Distance.RoundedBox(Distance.Unturn(q, 45f), Vector2.Zero, half, 0.05f), Distance.RoundedBox(Distance.Unturn(q, -45f), Vector2.Zero, half, 0.05f));
    }

    /// <summary>An arc of a ring around the speaker's mouth, opening right.</summary>
    private static float Wave(Vector2 p, float radius)
    {
        var centre = new Vector2(-0.1f, 0f);
        var d = p - centre;
        var ring = MathF.Abs(d.Length() - radius) - 0.07f;
        var facing = MathF.Abs(MathF.Atan2(d.Y, d.X)) - 0.8f;
        return MathF.Max(ring, facing * radius);
    }
}
