namespace RingShot.Replays;

/// <summary>
/// One answer of the advertising network to the run's game, in frame <see cref="Frame"/>. An outcome carries the
/// number of the show it ends (<see cref="Show"/>, counted from 1 within the run).
/// </summary>
public readonly record struct AdAnswer(long Frame, AdCall Call, string Placement, int Value, int Show = 0)
{
    /// <summary>Added to an outcome's value when the network reported it inside the call that showed the advert.</summary>
    public const int AtOnce = 16;
}
