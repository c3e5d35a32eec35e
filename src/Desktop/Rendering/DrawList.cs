using System.Numerics;
using RingShot.Engine.Rendering;
using EngineMesh = RingShot.Engine.Rendering.Mesh;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The meshes one frame draws, in the order it draws them: the opaque ones nearest first, so that the depth test
/// turns away the hidden pixels of those behind before they are shaded, then the see-through ones farthest first.
/// Renderers with nothing to show are left out: no mesh or material, shrunk to nothing, or wholly outside the view.
/// </summary>
internal sealed class DrawList
{
    /// <summary>Held once: sorting with a comparer object would make a fresh delegate every frame.</summary>
    private static readonly Comparison<Entry> Order = DrawOrder;
    private Entry[] entries = new Entry[256];

    public int Count { get; private set; }

    /// <summary>The first <see cref="OpaqueCount"/> entries are opaque; the rest are see-through.</summary>
    public int OpaqueCount { get; private set; }

    public ref readonly Entry this[int index] => ref entries[index];

    public void Build(List<Renderer> renderers, in ViewVolume view)
    {
        Count = 0;
        OpaqueCount = 0;
        foreach (var renderer in renderers)
        {
            if (renderer.Holder?.Mesh is not { } mesh || renderer.Material is not { } material)
            {
                continue;
            }

            var world = renderer.Object.WorldMatrix;
            var reach = mesh.Radius * LargestScale(world);
            var centre = Vector3.Transform(mesh.Centre, world);
            if (reach <= 0f || !view.MayShow(centre, reach))
            {
                continue;
            }

            if (Count == entries.Length)
            {
                Array.Resize(ref entries, Count * 2);
            }

            var opaque = material.Color.A >= 1f;
            entries[Count] = new Entry(renderer, mesh, material, world, view.Depth(centre), opaque, Count);
            Count++;
            if (opaque)
            {
                OpaqueCount++;
            }
        }

        entries.AsSpan(0, Count).Sort(Order);
    }

    /// <summary>The longest of the matrix's three axes: how far the mesh's reach grows.</summary>
    private static float LargestScale(in Matrix4x4 m)
    {
        var x = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13);
        var y = (m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23);
        var z = (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33);
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    internal readonly record struct Entry(Renderer Renderer, EngineMesh Mesh, Material Material, Matrix4x4 World, float Depth, bool Opaque, int Listed);

    /// <summary>Opaque before see-through; opaque nearest first, see-through farthest first; ties as listed.</summary>
    private static int DrawOrder(Entry a, Entry b)
    {
        if (a.Opaque != b.Opaque)
        {
            return a.Opaque ? -1 : 1;
        }

        var byDepth = a.Opaque ? a.Depth.CompareTo(b.Depth) : b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Listed.CompareTo(b.Listed);
    }
}
