using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.GameFlow;

/// <summary>
/// A few copies of one short effect, made once and reused in turn: each shows for <see cref="Seconds"/> game seconds,
/// growing from one scale to another, and then shrinks to nothing. The copies stay switched on (switching objects on
/// and off costs allocations), so playing one allocates nothing.
/// </summary>
public sealed class EffectPool
{
    private readonly SceneObject[] items;
    private readonly Material[] colours;
    private readonly float[] ages;
    private readonly bool[] showing;
    private readonly float fromScale;
    private readonly float toScale;
    private int next;

    /// <param name="parent">Object the copies hang under.</param>
    /// <param name="count">Copies: as many of the effect as can show at once.</param>
    public EffectPool(SceneObject parent, string name, Mesh mesh, int count, float seconds, float fromScale, float toScale)
    {
        Seconds = seconds;
        this.fromScale = fromScale;
        this.toScale = toScale;
        items = new SceneObject[count];
        colours = new Material[count];
        ages = new float[count];
        showing = new bool[count];
        for (var i = 0; i < count; i++)
        {
            colours[i] = new Material($"{name}{i}", ColorF.White) { Unlit = true };
            items[i] = Models.MeshChild(parent, name, mesh, colours[i], Vector3.Zero);
            items[i].LocalScale = Vector3.Zero;
        }
    }

    public float Seconds { get; }

    /// <summary>The copies, for looking at them in tests.</summary>
    public IReadOnlyList<SceneObject> Items => items;

    /// <summary>Whether copy <paramref name="index"/> is showing.</summary>
    public bool IsShowing(int index) => showing[index];

    /// <summary>Shows the next copy at <paramref name="position"/>, restarting it if it is still showing.</summary>
    public void Play(Vector3 position, ColorF colour)
    {
        var i = next;
        next = (next + 1) % items.Length;
        ages[i] = 0f;
        colours[i].Color = colour;
        items[i].Position = position;
        items[i].LocalScale = Vector3.One * fromScale;
        showing[i] = true;
    }

    /// <summary>Grows the showing copies and hides those whose time is up.</summary>
    public void Advance(float deltaTime)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (!showing[i])
            {
                continue;
            }

            ages[i] += deltaTime;
            if (ages[i] >= Seconds)
            {
                showing[i] = false;
                items[i].LocalScale = Vector3.Zero;
                continue;
            }

            var t = ages[i] / Seconds;
            var eased = 1f - ((1f - t) * (1f - t));
            items[i].LocalScale = Vector3.One * (fromScale + ((toScale - fromScale) * eased));
        }
    }
}
