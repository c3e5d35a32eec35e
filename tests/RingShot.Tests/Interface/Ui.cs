using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Interface;

/// <summary>Small builders for interface fixtures: canvases and boxes laid out in canvas units.</summary>
internal static class Ui
{
    public static SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An image of the size, its centre at a point of the parent's area measured from its lower-left corner.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<Rect>();
        rect.Anchor = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = center;
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>An image that fills its parent's area.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<Rect>().Stretch();
        obj.AddComponent<Image>();
        return obj;
    }

    public static T With<T>(this SceneObject obj, Action<T>? setup = null)
        where T : Component, new()
    {
        var component = obj.AddComponent<T>();
        setup?.Invoke(component);
        return component;
    }
}
