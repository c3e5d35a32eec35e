namespace RingShot.Engine.Interface;

/// <summary>Receives the widgets of the active canvases in drawing order (see <see cref="CanvasTree.Walk"/>).</summary>
public interface IWidgetVisitor
{
    void Visit(Widget widget, in WidgetContext context);
}
