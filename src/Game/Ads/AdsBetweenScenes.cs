using RingShot.Engine.Core;

namespace RingShot.Ads;

/// <summary>Asks for an interstitial every <see cref="countScenesBetweenAds"/> scene loads; one instance serves the run.</summary>
public sealed class AdsBetweenScenes : Component
{
    private static readonly RunLocal<AdsBetweenScenes?> singleton = new(null);

    public int countScenesBetweenAds = 3;
    private int curCount;

    protected override void OnCreated()
    {
        if (singleton.Value is { IsAlive: true })
        {
            Object.Destroy();
            return;
        }

        singleton.Value = this;
        Object.KeepAcrossLoads();
    }

    // Only the kept instance listens; a copy waiting for its destruction never does.
    protected override void OnEnabled()
    {
        if (ReferenceEquals(singleton.Value, this))
        {
            World.Scenes.Loaded += OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(string scene)
    {
        curCount++;
        if (curCount == countScenesBetweenAds)
        {
            curCount = 0;
            AdsManager.ShowPageBanner();
        }
    }
}
