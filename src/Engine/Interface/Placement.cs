using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Where a rectangle lies on its canvas, in canvas units (y up). Its own area runs from <see cref="LocalMin"/> to
/// <see cref="LocalMax"/> around its pivot, which sits at <see cref="Origin"/>; <see cref="Scale"/> is the product
/// of the local scales down the chain and applies to the area and everything laid out inside it.
/// </summary>
public readonly record struct Placement(Vector2 Origin, Vector2 Scale, Vector2 LocalMin, Vector2 LocalMax)
{
    /// <summary>The whole area of a canvas of the size, in canvas units.</summary>
    public static Placement Canvas(Vector2 size) => new(Vector2.Zero, Vector2.One, Vector2.Zero, size);

    /// <summary>Size of the area before scaling: what children are anchored in.</summary>
    public Vector2 LocalSize => LocalMax - LocalMin;

    /// <summary>Lower-left corner on the canvas (a negative scale mirrors the area; the corners stay ordered).</summary>
    public Vector2 Min => Vector2.Min(Origin + (Scale * LocalMin), Origin + (Scale * LocalMax));

    public Vector2 Max => Vector2.Max(Origin + (Scale * LocalMin), Origin + (Scale * LocalMax));

    public Vector2 Center => (Min + Max) * 0.5f;

    public bool Contains(Vector2 canvasPoint)
    {
        var min = Min;
        var max = Max;
        return canvasPoint.X >= min.X && canvasPoint.X < max.X && canvasPoint.Y >= min.Y && canvasPoint.Y < max.Y;
    }

    /// <summary>The placement of a child rectangle laid out inside this one.</summary>
    public Placement Child(Rect rect)
    {
        var size = LocalSize;
        var anchorMin = LocalMin + (rect.AnchorMin * size);
        var anchorMax = LocalMin + (rect.AnchorMax * size);
        var childSize = anchorMax - anchorMin + rect.Size;
        var pivot = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        var scale = rect.Object.LocalScale;
        return new Placement(
            Origin + (Scale * pivot),
            Scale * new Vector2(scale.X, scale.Y),
            -rect.Pivot * childSize,
            (Vector2.One - rect.Pivot) * childSize);
    }
}
