using System.Numerics;

namespace RingShot.Engine.Rendering;

/// <summary>
/// Collects triangles with normals; quads and triangles are wound counter-clockwise seen from outside. A vertex added
/// again with the very same position and normal (bit for bit) is the one already there, so neighbouring faces that
/// meet smoothly share their corners and a renderer shades each corner once.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<ushort> indices = [];
    private readonly Dictionary<(Vector3, Vector3), ushort> known = new(new BitwiseComparer());

    public int VertexCount => positions.Count;

    public ushort AddVertex(Vector3 position, Vector3 normal)
    {
        if (known.TryGetValue((position, normal), out var index))
        {
            return index;
        }

        positions.Add(position);
        normals.Add(normal);
        index = checked((ushort)(positions.Count - 1));
        known.Add((position, normal), index);
        return index;
    }

    public void AddTriangle(ushort a, ushort b, ushort c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad a-b-c-d with one normal, facing the side from which a, b, c, d run counter-clockwise.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var ia = AddVertex(a, n);
        var ib = AddVertex(b, n);
        var ic = AddVertex(c, n);
        var id = AddVertex(d, n);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        AddTriangle(AddVertex(a, n), AddVertex(b, n), AddVertex(c, n));
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. indices]);

    /// <summary>Equal when every component has the same bits: 0 and -0 differ, so a shared corner shades exactly as its copies did.</summary>
    private sealed class BitwiseComparer : IEqualityComparer<(Vector3, Vector3)>
    {
        public bool Equals((Vector3, Vector3) a, (Vector3, Vector3) b) => Bits(a.Item1) == Bits(b.Item1) && Bits(a.Item2) == Bits(b.Item2);

        public int GetHashCode((Vector3, Vector3) v) => HashCode.Combine(Bits(v.Item1), Bits(v.Item2));

        private static (int, int, int) Bits(Vector3 v) =>
            (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
    }
}
