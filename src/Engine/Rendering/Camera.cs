using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis. The first active camera draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Drawn behind everything as a vertical gradient of its "_Color" (top) and "_Color2" (bottom).</summary>
    public Material? Background { get; set; }

    /// <summary>
    /// Whether what it sees moves only slowly, as a backdrop does (the menu's turning tower): a device may draw it
    /// at a lower rate than the display's while the interface over it stands still.
    /// </summary>
    public bool SlowScene { get; set; }

    /// <summary>
    /// Where <paramref name="point"/> shows in a window of <paramref name="screen"/> pixels, in pixels from its top-left
    /// corner (as the desktop draws it: screen right is forward × up); null for a point at or behind the camera.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 point, Vector2 screen)
    {
        var forward = Object.Forward;
        var right = Vector3.Normalize(Vector3.Cross(forward, Object.Up));
        var up = Vector3.Cross(right, forward);
        var offset = point - Object.Position;
        var depth = Vector3.Dot(offset, forward);
        if (depth <= 1e-4f || screen.Y <= 0f)
        {
            return null;
        }

        var spread = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = Vector3.Dot(offset, right) / (depth * spread * (screen.X / screen.Y));
        var y = Vector3.Dot(offset, up) / (depth * spread);
        return new Vector2((x + 1f) * 0.5f * screen.X, (1f - y) * 0.5f * screen.Y);
    }

    protected override void OnEnabled() => World.Rendering.Cameras.Add(this);

    protected override void OnDisabled() => World.Rendering.Cameras.Remove(this);
}
