using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Content.Shapes;

/// <summary>Four rounded tiles in a square, the mark of more games.</summary>
public sealed class GridShape : SpriteShape
{
    public override (float Distance, float Grey) Sample(Vector2 p, float edge)
    {
        var tile = new Vector2(0.38f);
        var q = Vector2.Abs(p);
        return (Distance.RoundedBox(q, new Vector2(0.5f), tile, 0.12f), 1f);
    }
}
