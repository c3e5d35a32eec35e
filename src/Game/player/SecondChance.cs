using RingShot.Core;
using RingShot.Engine.Core;

namespace RingShot.Player;

/// <summary>The second-chance window after a loss: its two outcomes, a watched advert or time running out.</summary>
public sealed class SecondChance : Singleton<SecondChance>
{
    public GameEvent Successful { get; set; } = new();

    public GameEvent NotSuccessful { get; set; } = new();

    /// <summary>Opens the window; it needs a ready rewarded advert, which the advertising layer reports.</summary>
    public void ShowWindow() => World.Log.Error("The second-chance window needs the advertising layer.");
}
