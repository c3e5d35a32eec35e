using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>Where the pointer is when an event is delivered: in window pixels and in canvas units (y up).</summary>
public readonly record struct PointerInfo(Vector2 ScreenPosition, Vector2 CanvasPosition);
