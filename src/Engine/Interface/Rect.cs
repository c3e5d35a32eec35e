using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// A rectangle laid out in canvas units inside its parent's rectangle (the canvas' whole area, which covers the
/// window, for the top ones; see <see cref="CanvasMapping"/>). Y points up: anchor (0, 0) is the parent's lower-left corner, (1, 1) its upper-right one, and a positive
/// anchored y moves the rectangle up. The anchored position is the object's local position (x, y), so position
/// tweens move rectangles too; the object's local scale (x, y) scales the rectangle and its children about the
/// pivot. Rotation is not used by the layout. An object without a rectangle passes its parent's area on unchanged.
/// </summary>
public sealed class Rect : Component
{
    /// <summary>Lower-left anchor as a share of the parent's area.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a share of the parent's area.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that is placed, as a share of its own size; (0.5, 0.5) is its centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the span of the anchors, in canvas units; with both anchors at one point it is the size.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from its anchor point, in canvas units; the same as the local position's x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Object.LocalPosition.X, Object.LocalPosition.Y);
        set => Object.LocalPosition = new Vector3(value, Object.LocalPosition.Z);
    }

    /// <summary>Sets both anchors, so the rectangle keeps a fixed size at that point of its parent.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>
    /// Width and height in the rectangle's own units (before its scale); works on an unplaced prototype too, laid
    /// out on a canvas of the reference size.
    /// </summary>
    public Vector2 LocalSize => Placement.LocalSize;

    /// <summary>Where the rectangle lies on its canvas, following the parents up to the canvas.</summary>
    public Placement Placement => PlacementOf(Object, Object.World?.Interface.Tree.Mapping.Area ?? Placement.Canvas(CanvasMapping.ReferenceSize));

    /// <summary>The rectangle in window pixels for the world's present screen size.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var placement = Placement;
            return World.Interface.Tree.Mapping.ToScreen(placement.Min, placement.Max);
        }
    }

    /// <summary>The centre in window pixels.</summary>
    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>Makes the rectangle fill its parent's area, inset by the margins (left, bottom) and (right, top), for its present pivot.</summary>
    public void Stretch(Vector2 lowerLeftInset = default, Vector2 upperRightInset = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = -(lowerLeftInset + upperRightInset);
        AnchoredPosition = lowerLeftInset - (Pivot * (lowerLeftInset + upperRightInset));
    }

    private static Placement PlacementOf(SceneObject? obj, Placement canvas)
    {
        if (obj is null || obj.GetComponent<Canvas>() is not null)
        {
            return canvas;
        }

        var inside = PlacementOf(obj.Parent, canvas);
        return obj.GetComponent<Rect>() is { } rect ? inside.Child(rect) : inside;
    }
}
