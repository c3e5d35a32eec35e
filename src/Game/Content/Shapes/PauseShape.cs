using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>Two upright rounded bars side by side: the pause mark.</summary>
public sealed class PauseShape : SpriteShape
{
    private static readonly Vector2 Bar = new(0.2f, 0.7f);
    private static readonly Vector2 Apart = new(0.34f, 0f);

    public override (float Distance, float Grey) Sample(Vector2 p, float edge) =>
        (MathF.Min(Distance.RoundedBox(p, -Apart, Bar, 0.1f), Distance.RoundedBox(p, Apart, Bar, 0.1f)), 1f);
}
