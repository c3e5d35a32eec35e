using System.Numerics;

namespace RingShot.Engine.Interface;

/// <summary>
/// A held pointer's drag as delivered: where it is (window pixels and canvas units, y up), how far it moved since
/// the last drag event and how far since it went down, both in canvas units.
/// </summary>
public readonly record struct PointerDrag(Vector2 ScreenPosition, Vector2 CanvasPosition, Vector2 CanvasDelta, Vector2 CanvasTravel);
