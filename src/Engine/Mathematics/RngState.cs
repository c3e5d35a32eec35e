namespace RingShot.Engine.Mathematics;

/// <summary>Where a <see cref="Rng"/> stands: the seed it was last seeded with and the numbers drawn since.</summary>
public readonly record struct RngState(int Seed, long Draws);
