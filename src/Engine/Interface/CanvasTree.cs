using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// The active canvases of a world and the widgets under them, laid onto the window by <see cref="Mapping"/>: kept in
/// drawing order, walked with a visitor (the device's drawing and the pointer's hits share the one walk), hit by a
/// point and searched by name. Canvases join while enabled.
/// </summary>
public sealed class CanvasTree
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly PointerHit hit = new();

    internal CanvasTree(World world) => this.world = world;

    /// <summary>Canvas units to window pixels for the world's present screen size, above the reserved bottom.</summary>
    public CanvasMapping Mapping => CanvasMapping.For(world.ScreenSize, ReservedBottom);

    /// <summary>
    /// Window pixels along the bottom edge that the interface leaves free (the host sets it while a banner shows
    /// there): the canvases cover the window above them, and presses on the strip reach no widget.
    /// </summary>
    public float ReservedBottom { get; set; }

    /// <summary>
    /// Canvases ordered below this are left out of the walk (not drawn, not hit) while it is set: an overlay that shows
    /// another world's scene keeps this world's other panels off it. Null: every canvas.
    /// </summary>
    public int? LowestShown { get; set; }

    /// <summary>The active canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Mapping.ToScreen(canvasPoint);

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => Mapping.ToCanvas(screenPoint);

    /// <summary>
    /// Hands every widget of the active canvases to the visitor in drawing order: canvases by sort order, then
    /// depth first, an object's widgets (in component order) before its children. Inactive objects are not visited.
    /// </summary>
    public void Walk(IWidgetVisitor visitor)
    {
        var mapping = Mapping;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].SortOrder < LowestShown)
            {
                continue;
            }

            var root = canvases[i].Object;
            var groups = root.Parent is null ? GroupState.Open : WidgetGroup.StateAt(root.Parent);
            WalkObject(root, mapping.Area, groups, mapping, visitor);
        }
    }

    /// <summary>
    /// The topmost pointer-target widget under a canvas point (later siblings over earlier ones, children over parents,
    /// higher canvas orders over lower ones) whose widget groups are all interactable and block the pointer, among the
    /// widgets on or below <paramref name="within"/> when that is given; or null.
    /// </summary>
    public Widget? TargetAt(Vector2 canvasPoint, SceneObject? within)
    {
        hit.Reset();
        hit.CanvasPoint = canvasPoint;
        hit.Within = within;
        Walk(hit);
        return hit.Target;
    }

    /// <summary>The first rectangle of an active object with the name on the active canvases, in drawing order.</summary>
    public Rect? Find(string name)
    {
        foreach (var canvas in canvases)
        {
            var found = FindIn(canvas.Object, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas)
    {
        var at = canvases.Count;
        while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }

        canvases.Insert(at, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private static void WalkObject(SceneObject obj, Placement inside, GroupState groups, CanvasMapping mapping, IWidgetVisitor visitor)
    {
        Rect? rect = null;
        var isCanvas = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Rect r:
                    rect ??= r;
                    break;
                case Canvas:
                    isCanvas = true;
                    break;
                case WidgetGroup group:
                    groups = groups.Within(group);
                    break;
            }
        }

        // A canvas covers the window whatever rectangle it carries, as Rect.Placement has it.
        var placement = rect is null || isCanvas ? inside : inside.Child(rect);
        var context = new WidgetContext(placement, groups, mapping);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsEnabled: true } widget)
            {
                visitor.Visit(widget, context);
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null)
            {
                WalkObject(child, placement, groups, mapping, visitor);
            }
        }
    }

    private static Rect? FindIn(SceneObject obj, string name)
    {
        if (obj.Name == name && obj.GetComponent<Rect>() is { } rect)
        {
            return rect;
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf && FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
