using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>Turns its object about its own up axis at a steady rate (degrees per game second; negative turns the other way).</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 30f;

    protected override void OnFrame() => Object.RotateAboutUp(degreesPerSecond * Time.DeltaTime);
}
