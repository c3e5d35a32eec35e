using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// The root of an interface: everything below it is laid out in canvas units on an area that covers the whole
/// window, the 1080 × 1920 reference scaled to fit by width or height (see <see cref="CanvasMapping"/>). Canvases are drawn in ascending <see cref="SortOrder"/> (equal orders in
/// the order they were switched on), so a higher order is on top. A canvas below another one is drawn on its own.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (IsEnabled)
            {
                World.Interface.Tree.Remove(this);
                World.Interface.Tree.Add(this);
            }
        }
    }

    protected override void OnEnabled() => World.Interface.Tree.Add(this);

    protected override void OnDisabled() => World.Interface.Tree.Remove(this);
}
