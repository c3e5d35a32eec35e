using System.Numerics;

namespace RingShot.Engine.Rendering;

/// <summary>Triangle mesh data with per-vertex normals; the device uploads it once and draws it by reference.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length)
        {
            throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        if (positions.Length > 0)
        {
            var min = positions[0];
            var max = positions[0];
            foreach (var p in positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            Centre = (min + max) / 2f;
            foreach (var p in positions)
            {
                Radius = MathF.Max(Radius, Vector3.Distance(p, Centre));
            }
        }
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    /// <summary>Centre of a sphere holding every vertex (the middle of their bounding box), in the mesh's frame.</summary>
    public Vector3 Centre { get; }

    /// <summary>Radius of that sphere.</summary>
    public float Radius { get; }

    public int TriangleCount => Indices.Length / 3;

    public override string ToString() => Name;
}
