namespace RingShot.Engine.Interface;

/// <summary>What a walk over the interface knows about a widget: where it lies and the groups above it.</summary>
public readonly record struct WidgetContext(Placement Placement, GroupState Groups, CanvasMapping Mapping)
{
    public ScreenRect ScreenRect => Mapping.ToScreen(Placement.Min, Placement.Max);
}
