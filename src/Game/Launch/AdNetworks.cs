using RingShot.Content;
using RingShot.Desktop.Ads;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.UI;

namespace RingShot.Launch;

/// <summary>
/// Connects the chosen advertising network to a world, behind a counter of what it showed and a gate that keeps every
/// request from it until the player has accepted the privacy policy.
/// </summary>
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
                demo = new DemoAdNetwork(new DemoAdSettings { TestMark = (Texts.Russian(Texts.TestAd), Texts.English(Texts.TestAd)) }, seed, world.Log);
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

        return Connect(world, network.Placements, network.Banner);
    }

    /// <summary>Connects a network behind the counter and the consent gate: nothing reaches it before the privacy policy is accepted.</summary>
    /// <returns>The counter of what the network showed.</returns>
    public static CountingAdNetwork Connect(World world, IAdPlacements placements, IAdBanner banner)
    {
        var counting = new CountingAdNetwork(placements, banner);
        var gate = new AdConsentGate(counting, counting, () => Consented(world));
        world.AddSystem(gate);
        world.Services.AdPlacements = gate;
        world.Services.AdBanner = gate;
        return counting;
    }

    private static bool Consented(World world) =>
        world.Services.Preferences.GetInt(SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey, 0) != 0;

    private static AdOutcome Instant(AdsChoice choice) => choice switch
    {
        AdsChoice.Finish => AdOutcome.Finished,
        AdsChoice.Skip => AdOutcome.Skipped,
        AdsChoice.Fail => AdOutcome.Failed,
        _ => throw new ArgumentOutOfRangeException(nameof(choice), choice, "Not an instant network."),
    };
}
