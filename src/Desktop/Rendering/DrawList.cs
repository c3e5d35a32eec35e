using System.Numerics;
using RingShot.Engine.Rendering;
using EngineMesh = RingShot.Engine.Rendering.Mesh;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The meshes one frame draws, in the order it draws them: the opaque ones nearest first, so that the depth test
/// turns away the hidden pixels of those behind before they are shaded, then the see-through ones farthest first.
/// Copies of one opaque mesh (a tower's segments) follow the nearest of them, nearest first, so that they can be
/// drawn in one go: <see cref="RunLength"/>. Renderers with nothing to show are left out: no mesh or material,
/// shrunk to nothing, or wholly outside the view.
/// </summary>
internal sealed class DrawList
{
    /// <summary>Held once: sorting with a comparer object would make a fresh delegate every frame.</summary>
    private static readonly Comparison<Entry> Order = DrawOrder;
    private Entry[] entries = new Entry[256];
    private Entry[] spare = new Entry[256];
    private bool[] taken = new bool[256];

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
                spare = new Entry[entries.Length];
                taken = new bool[entries.Length];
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
        GatherCopies();
    }

    /// <summary>How many entries from <paramref name="start"/> on are copies of its opaque mesh (at least one).</summary>
    public int RunLength(int start)
    {
        var end = start + 1;
        if (start < OpaqueCount)
        {
            while (end < OpaqueCount && ReferenceEquals(entries[end].Mesh, entries[start].Mesh))
            {
                end++;
            }
        }

        return end - start;
    }

    /// <summary>Moves the copies of each opaque mesh up behind the nearest of them, keeping their order.</summary>
    private void GatherCopies()
    {
        Array.Clear(taken, 0, OpaqueCount);
        var next = 0;
        for (var i = 0; i < OpaqueCount; i++)
        {
            if (taken[i])
            {
                continue;
            }

            var mesh = entries[i].Mesh;
            for (var j = i; j < OpaqueCount; j++)
            {
                if (!taken[j] && ReferenceEquals(entries[j].Mesh, mesh))
                {
                    taken[j] = true;
                    spare[next++] = entries[j];
                }
            }
        }

        Array.Copy(spare, entries, OpaqueCount);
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
