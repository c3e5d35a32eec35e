using RingShot.Engine.Core;
using RingShot.Engine.Rendering;

namespace RingShot.Towers;

/// <summary>Lets a tower part show one of several meshes; the tower picks the same one for all its parts.</summary>
public sealed class SelectCore : Component
{
    public MeshHolder? meshFilter;
    public List<Mesh> meshes = [];

    public void SetMesh(int _index) => meshFilter!.Mesh = meshes[_index];
}
