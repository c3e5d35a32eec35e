using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>A disc with a white rim, a grey face and a white star embossed on it.</summary>
public sealed class CoinShape : SpriteShape
{
    /// <summary>Grey of the face inside the rim.</summary>
    public const float Face = 0.82f;

    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var rim = Math.Clamp(0.5f + ((p.Length() - 0.76f) / edge), 0f, 1f);
        var star = Math.Clamp(0.5f - (Distance.Star(p, 5, 0.5f, 0.22f) / edge), 0f, 1f);
        var grey = Face + ((1f - Face) * MathF.Max(rim, star));
        return (Distance.Circle(p, Vector2.Zero, Distance.Radius), grey);
    }
}
