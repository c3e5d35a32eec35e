using System.Numerics;

namespace RingShot.Engine.Input;

/// <summary>One change of the pointer or of a key, with the pointer's window position at that moment.</summary>
public readonly record struct InputEdge(InputEdgeKind Kind, Vector2 Position, Key Key = default);
