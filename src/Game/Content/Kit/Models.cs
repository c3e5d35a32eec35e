using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Rendering;

namespace RingShot.Content.Kit;

/// <summary>Drawn 3D parts of template recipes: meshes and materials, no colliders.</summary>
public static class Models
{
    /// <summary>Gives an object a mesh and a material to draw it with.</summary>
    public static Renderer Show(SceneObject obj, Mesh mesh, Material material)
    {
        var holder = obj.AddComponent<MeshHolder>();
        holder.Mesh = mesh;
        var renderer = obj.AddComponent<Renderer>();
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A new child that draws a mesh; it has no collider.</summary>
    public static SceneObject MeshChild(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var child = parent.CreateChild(name, localPosition);
        child.LocalRotation = localRotation ?? Quaternion.Identity;
        Show(child, mesh, material);
        return child;
    }
}
