using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Rendering;

/// <summary>A light shining along its object's forward axis, with an ambient share for the shaded sides.</summary>
public sealed class DirectionalLight : Component
{
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Share of the colour that reaches faces turned away from the light, 0..1.</summary>
    public float Ambient { get; set; } = 0.45f;

    protected override void OnEnabled() => World.Rendering.Lights.Add(this);

    protected override void OnDisabled() => World.Rendering.Lights.Remove(this);
}
