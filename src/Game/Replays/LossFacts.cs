using System.Numerics;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// A loss as it happened: the frame, the reason, where the bullet struck and along which direction, the muzzle it
/// left, what it struck (its path in the scene), the level, the hits on the ring and the rings left, and the fresh hits
/// of the whole run (since the game scene was loaded).
/// </summary>
public readonly record struct LossFacts(
    long Frame,
    LossCause Cause,
    Vector3 Point,
    Vector3 Direction,
    Vector3 Muzzle,
    string Struck,
    int Level,
    int RingHits,
    int RingsLeft,
    int RunHits);
