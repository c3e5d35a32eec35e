using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis. The first active camera draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Drawn behind everything as a vertical gradient of its "_Color" (top) and "_Color2" (bottom).</summary>
    public Material? Background { get; set; }

    protected override void OnEnabled() => World.Rendering.Cameras.Add(this);

    protected override void OnDisabled() => World.Rendering.Cameras.Remove(this);
}
