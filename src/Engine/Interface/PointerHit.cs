using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// Finds the topmost pointer target under a point for <see cref="CanvasTree.TargetAt"/>: the last one in drawing
/// order whose groups let it take the pointer and that lies on or below <see cref="Within"/> when that is set.
/// </summary>
internal sealed class PointerHit : IWidgetVisitor
{
    public Vector2 CanvasPoint { get; set; }

    /// <summary>Only widgets on or below this object are hit (the router gives the top open panel); null: all of them.</summary>
    public SceneObject? Within { get; set; }

    public Widget? Target { get; private set; }

    public void Reset() => Target = null;

    public void Visit(Widget widget, in WidgetContext context)
    {
        if (widget.PointerTarget && context.Groups.TakesPointer && context.Placement.Contains(CanvasPoint)
            && (Within is null || Within.IsSelfOrParentOf(widget.Object)))
        {
            Target = widget;
        }
    }
}
