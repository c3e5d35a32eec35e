using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Physics;
using RingShot.Tests.Support;

namespace RingShot.Tests.Physics;

/// <summary>Small scene objects for contact tests; each carries a <see cref="ContactLog"/>.</summary>
internal static class Solids
{
    public static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var obj = Logged(name, position);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Layer = layer;
        return obj;
    }

    /// <summary>A wall across +Z, <paramref name="depth"/> thick along it, its near face at <paramref name="z"/>.</summary>
    public static SceneObject Slab(string name, float z, float depth = 0.5f) => Box(name, new Vector3(0f, 0f, z + (depth / 2f)), new Vector3(2f, 2f, depth));

    /// <summary>A segment about the origin from −10° to +10°, its inner face crossing +Z at <paramref name="inner"/>.</summary>
    public static SceneObject Segment(string name, float inner, float width = 0.5f)
    {
        var obj = Logged(name, Vector3.Zero);
        var ring = obj.AddComponent<RingSectorCollider>();
        (ring.Inner, ring.Outer, ring.StartDegrees, ring.SpanDegrees, ring.Height) = (inner, inner + width, -10f, 20f, 0.6f);
        return obj;
    }

    public static SceneObject Ball(string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = Logged(name, position);
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A code-moved ball body, flying at <paramref name="velocity"/>.</summary>
    public static SceneObject Bullet(Vector3 position, Vector3 velocity, float radius = 0.05f, int layer = Layers.Bullet, string name = "Bullet")
    {
        var obj = Ball(name, position, radius);
        obj.RequireComponent<SphereCollider>().Layer = layer;
        obj.AddComponent<Body>();
        obj.AddComponent<Mover>().Velocity = velocity;
        return obj;
    }

    public static ContactLog Log(this SceneObject obj) => obj.RequireComponent<ContactLog>();

    public static HeadlessHost Host(params SceneObject[] objects) => FixtureHost.Start(() => objects);

    private static SceneObject Logged(string name, Vector3 position)
    {
        var obj = new SceneObject(name) { LocalPosition = position };
        obj.AddComponent<ContactLog>();
        return obj;
    }
}
