using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshHolder"/> with one shared material while active.</summary>
public sealed class Renderer : Component
{
    public Material? Material { get; set; }

    public MeshHolder? Holder { get; private set; }

    protected override void OnCreated() => Holder = Object.GetComponent<MeshHolder>();

    protected override void OnEnabled() => World.Rendering.Renderers.Add(this);

    protected override void OnDisabled() => World.Rendering.Renderers.Remove(this);
}
