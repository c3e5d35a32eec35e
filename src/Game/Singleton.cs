using RingShot.Engine.Core;

namespace RingShot;

/// <summary>
/// Base of the game's controllers: <c>X.Instance</c> is the scene's X, found in the loaded scenes or made
/// on first use. A destroyed instance counts as empty, so a reload finds the new scene's component.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly RunLocal<T?> instance = new(null);

    public static T Instance
    {
        get
        {
            var current = instance.Value;
            if (current is null || !current.IsAlive)
            {
                current = World.Current?.FindFirst<T>();
                instance.Value = current;
            }

            if (current is null)
            {
                var world = World.Current ?? throw new InvalidOperationException($"No world to find or make {typeof(T).Name} in.");
                var obj = world.CreateObject("(singleton) " + typeof(T).Name);
                current = obj.AddComponent<T>();
                instance.Value = current;
            }

            return current;
        }
    }
}
