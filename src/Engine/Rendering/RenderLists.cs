using RingShot.Engine.Animation;
using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>The active renderers, cameras, lights and animators of a world; inactive objects are not listed.</summary>
public sealed class RenderLists
{
    public List<Renderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<DirectionalLight> Lights { get; } = [];

    internal CallList Animators { get; } = new();

    /// <summary>
    /// Another world whose 3D scene the device draws in place of this one's while set (a replay of a loss, the menu's
    /// play behind it); this world's interface is drawn over it. Null: this world's own scene.
    /// </summary>
    public World? StandIn { get; set; }

    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    public DirectionalLight? MainLight => Lights.Count > 0 ? Lights[0] : null;

    internal void AdvanceAnimators(World world)
    {
        var dt = world.Time.DeltaTime;
        var interfaceDt = world.Time.InterfaceDeltaTime;
        Animators.BeginPass();
        var count = Animators.Count;
        for (var i = 0; i < count; i++)
        {
            if (Animators[i] is Animator { IsEnabled: true } animator)
            {
                animator.Advance(animator.OnInterface ? interfaceDt : dt);
            }
        }

        Animators.EndPass();
    }
}
