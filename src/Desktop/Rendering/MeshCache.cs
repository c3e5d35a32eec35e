/*
 * Turns an engine mesh into a raylib mesh on the first Get and returns that same upload until
 * Dispose unloads them all. The data is copied once per instance, so later changes to an engine
 * mesh's arrays do not reach the GPU.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = RingShot.Engine.Rendering.Mesh;

namespace RingShot.Desktop.Rendering;

/// <summary>Uploads each engine mesh to the GPU the first time it is drawn and keeps it by instance.</summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>
    /// Compared by reference: two meshes with equal contents get an upload each.
    /// </summary>
    private readonly Dictionary<EngineMesh, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public Mesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            uploaded.Add(mesh, gpu);
        }

        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu);
        }

        uploaded.Clear();
    }

    private static Mesh Upload(EngineMesh mesh)
    {
        var gpu = new Mesh(mesh.Positions.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        // Indices are 16 bits wide, so they reach vertices 0 to 65535.
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
