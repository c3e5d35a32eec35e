namespace RingShot.Replays;

/// <summary>
/// A replay file as it is written: what it is (<see cref="Format"/>), the version of its layout, the build of the game
/// that recorded it, and the run up to its loss.
/// </summary>
internal sealed record ReplayDocument(
    string? Format,
    int Version,
    string? Game,
    RunStart? Start,
    float[]? Deltas,
    TapeEvent[]? Events,
    AdAnswer[]? Ads,
    LossFacts? Loss);
