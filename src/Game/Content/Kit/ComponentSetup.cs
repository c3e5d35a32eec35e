using RingShot.Engine.Core;

namespace RingShot.Content.Kit;

public static class ComponentSetup
{
    /// <summary>Adds a component and sets it up in one expression.</summary>
    public static T AddComponent<T>(this SceneObject obj, Action<T> setup)
        where T : Component, new()
    {
        var component = obj.AddComponent<T>();
        setup(component);
        return component;
    }
}
