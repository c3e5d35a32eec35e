using RingShot.Engine.Input;

namespace RingShot.Replays;

/// <summary>One entry of a run's input tape: what reached the world before frame <see cref="Frame"/> ran.</summary>
public readonly record struct TapeEvent(long Frame, TapeEventKind Kind, Key Key = default, float X = 0f, float Y = 0f);
