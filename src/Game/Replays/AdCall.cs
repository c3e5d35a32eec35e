namespace RingShot.Replays;

/// <summary>What the game asked the advertising network, as a run's tape keeps the answers.</summary>
public enum AdCall
{
    /// <summary>Whether the placement was ready: value 1 or 0.</summary>
    Ready,

    /// <summary>The placement's content: its kind, or −1 for none.</summary>
    Content,

    /// <summary>An advert covered the game when asked: value 1.</summary>
    Showing,

    /// <summary>
    /// How a shown advert with a finish callback ended: the outcome, plus <see cref="AdAnswer.AtOnce"/> when it was
    /// reported inside the call that showed it; otherwise it came after the frame of the entry.
    /// </summary>
    Outcome,
}
