using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Input;

namespace RingShot.Tests.Desktop;

/// <summary>A mouse and keyboard whose readings a test sets between samples.</summary>
internal sealed class FakeDevice : IDeviceReadings
{
    public HashSet<KeyboardKey> Held { get; } = [];

    public Vector2 PointerPosition { get; set; } = new(270f, 600f);

    public bool ButtonDown { get; set; }

    public bool TakesPresses { get; set; } = true;

    public float WheelMove { get; set; }

    public bool KeyDown(KeyboardKey key) => Held.Contains(key);
}
