using RingShot.Engine.Core;
using RingShot.Engine.Routines;

namespace RingShot.Ads;

/// <summary>Asks for an interstitial every <see cref="adTime"/> real seconds, whatever the game does; one instance serves the run.</summary>
public sealed class Ader : Component
{
    private static readonly RunLocal<Ader?> singleton = new(null);

    public float adTime = 120f;

    protected override void OnStart()
    {
        if (singleton.Value is { IsAlive: true })
        {
            Object.Destroy();
            return;
        }

        singleton.Value = this;
        Object.KeepAcrossLoads();
        StartRoutine(SendAds());
    }

    private IEnumerator<IWait?> SendAds()
    {
        while (true)
        {
            yield return Wait.RealSeconds(adTime);
            AdsManager.ShowPageBanner();
        }
    }
}
