using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>Holds the mesh that the object's renderer draws; the mesh can be swapped at any time.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
}
