using System.Numerics;
using System.Text.Json.Serialization;
using RingShot.Content;
using RingShot.Engine.Input;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Preferences;
using RingShot.Engine.Timing;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// Where a run of the game scene began: what its scenes are built with and the device language, the random
/// generator's state when the scene began to be built, the preferences then, the reason a lost run before it carried
/// over, what was held (the pointer, keys) and where the pointer stood; and, as its first frame began, the clock, the
/// time gathered toward the next physics step, the window's size, the strip kept along its bottom and its focus.
/// </summary>
public sealed record RunStart(
    RunContent Content,
    string Language,
    RngState Random,
    ClockState Clock,
    double PhysicsAccumulator,
    Vector2 ScreenSize,
    float ReservedBottom,
    bool Focused,
    Vector2 PointerPosition,
    bool PointerHeld,
    IReadOnlyList<Key> HeldKeys,
    LossCause? CarriedCause,
    IReadOnlyDictionary<string, PreferenceValue> Preferences)
{
    /// <summary>The number of the run's first frame.</summary>
    [JsonIgnore]
    public long FirstFrame => Clock.FrameCount + 1;
}
