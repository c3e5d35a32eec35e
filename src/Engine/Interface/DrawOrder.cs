using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>Which of two interface objects is drawn later, so lies on top: canvases by their drawing order, then depth first within a canvas.</summary>
internal static class DrawOrder
{
    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>; an object off every active canvas is under them all.</summary>
    public static bool IsOver(SceneObject a, SceneObject b, IReadOnlyList<Canvas> canvases)
    {
        var canvasA = CanvasIndex(a, canvases);
        var canvasB = CanvasIndex(b, canvases);
        if (canvasA != canvasB)
        {
            return canvasA > canvasB;
        }

        // Within one canvas: a parent is drawn before its children, earlier siblings before later ones.
        if (a.IsSelfOrParentOf(b) || b.IsSelfOrParentOf(a))
        {
            return Depth(a) > Depth(b);
        }

        var depthA = Depth(a);
        var depthB = Depth(b);
        while (depthA > depthB)
        {
            a = a.Parent!;
            depthA--;
        }

        while (depthB > depthA)
        {
            b = b.Parent!;
            depthB--;
        }

        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }

        return SiblingIndex(a) > SiblingIndex(b);
    }

    /// <summary>Whether the object lies on an active canvas.</summary>
    public static bool IsShown(SceneObject obj, IReadOnlyList<Canvas> canvases) => CanvasIndex(obj, canvases) >= 0;

    /// <summary>Position in <paramref name="canvases"/> of the nearest canvas on or above the object (a canvas below another one is drawn on its own), or −1.</summary>
    private static int CanvasIndex(SceneObject obj, IReadOnlyList<Canvas> canvases)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                for (var i = 0; i < canvases.Count; i++)
                {
                    if (canvases[i] == canvas)
                    {
                        return i;
                    }
                }

                return -1;
            }
        }

        return -1;
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int SiblingIndex(SceneObject obj)
    {
        if (obj.Parent is not { } parent)
        {
            return 0;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == obj)
            {
                return i;
            }
        }

        return 0;
    }
}
