namespace RingShot.Engine.Physics;

/// <summary>The grid cells from <see cref="Low"/> to <see cref="High"/>, both included.</summary>
internal readonly record struct CellBox((int X, int Y, int Z) Low, (int X, int Y, int Z) High);
