namespace RingShot.Engine.Timing;

/// <summary>The readings of a <see cref="GameClock"/> at one moment, in its units (seconds, frames).</summary>
public readonly record struct ClockState(double Time, double RealTime, long FrameCount, float DeltaTime, float RealDeltaTime, float TimeScale);
