using RingShot.Desktop.Ads;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;

namespace RingShot.Launch;

/// <summary>Connects the chosen advertising network to a world, behind a counter of what it showed.</summary>
public static class AdNetworks
{
    /// <param name="demo">The demo network when it was chosen (the window must show it), else null.</param>
    /// <returns>The counter the world's services now talk to.</returns>
    public static CountingAdNetwork Connect(World world, AdsChoice choice, int seed, out DemoAdNetwork? demo)
    {
        demo = null;
        (IAdPlacements Placements, IAdBanner Banner) network;
        switch (choice)
        {
            case AdsChoice.Demo:
                demo = new DemoAdNetwork(new DemoAdSettings(), seed, world.Log);
                network = (demo, demo);
                break;
            case AdsChoice.None:
                var none = new NoAdNetwork();
                network = (none, none);
                break;
            default:
                var instant = new ScriptedAdNetwork { ReadyAfterChecks = 0, Outcome = Instant(choice), RecordsCalls = false };
                network = (instant, instant);
                break;
        }

        var counting = new CountingAdNetwork(network.Placements, network.Banner);
        world.Services.AdPlacements = counting;
        world.Services.AdBanner = counting;
        return counting;
    }

    private static AdOutcome Instant(AdsChoice choice) => choice switch
    {
        AdsChoice.Finish => AdOutcome.Finished,
        AdsChoice.Skip => AdOutcome.Skipped,
        AdsChoice.Fail => AdOutcome.Failed,
        _ => throw new ArgumentOutOfRangeException(nameof(choice), choice, "Not an instant network."),
    };
}
