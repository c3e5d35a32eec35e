using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>Finds the topmost pointer target under a point: the last one in drawing order whose groups let it take the pointer.</summary>
internal sealed class PointerHit : IWidgetVisitor
{
    public Vector2 CanvasPoint { get; set; }

    public Widget? Target { get; private set; }

    public void Reset() => Target = null;

    public void Visit(Widget widget, in WidgetContext context)
    {
        if (widget.PointerTarget && context.Groups.TakesPointer && context.Placement.Contains(CanvasPoint))
        {
            Target = widget;
        }
    }
}
