using System.Numerics;

namespace RingShot.Engine.Rendering;

/// <summary>Collects triangles with normals; quads and triangles are wound counter-clockwise seen from outside.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public ushort AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        return checked((ushort)(positions.Count - 1));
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
}
