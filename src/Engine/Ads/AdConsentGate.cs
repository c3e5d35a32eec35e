using RingShot.Engine.Core;

namespace RingShot.Engine.Ads;

/// <summary>
/// Stands in front of an advertising network until the player's consent is stored, so the network learns nothing
/// of the device before the player agreed: until then no call reaches it, readiness answers false, the banner is not
/// loaded and no content is handed out. The calls made meanwhile (initialising, loading, showing, hiding) are held,
/// and passed on in the order they came as soon as the consent is there: at the next call, or at the end of the frame
/// in which it was stored. A banner show held until then waits on the network for the banner it loads, and is passed
/// on once the banner is loaded (unless a hide came after it). From the consent on, every call goes straight through.
/// </summary>
public sealed class AdConsentGate : WorldSystem, IAdPlacements, IAdBanner
{
    private readonly IAdPlacements placements;
    private readonly IAdBanner banner;
    private readonly Func<bool> consented;
    private readonly List<(string Name, Action Call)> held = [];
    private bool open;
    private string? bannerShowWaiting;

    /// <param name="consented">Whether the consent is stored now; asked until it first answers true.</param>
    public AdConsentGate(IAdPlacements placements, IAdBanner banner, Func<bool> consented)
    {
        this.placements = placements;
        this.banner = banner;
        this.consented = consented;
    }

    /// <summary>Whether the consent has been seen and the network is talked to.</summary>
    public bool IsOpen => Opened();

    /// <summary>The calls held for the network, in order, by name ("Initialize", "Load", "ShowBanner", ...).</summary>
    public IEnumerable<string> Held => held.Select(h => h.Name);

    public bool IsLoaded => Opened() && banner.IsLoaded;

    public bool IsShowing => Opened() && placements.IsShowing;

    public void Initialize(string gameId, bool testMode) => Pass("Initialize", () => placements.Initialize(gameId, testMode));

    void IAdBanner.Initialize(string gameId, bool testMode) => Pass("InitializeBanner", () => banner.Initialize(gameId, testMode));

    public bool IsReady(string placementId) => Opened() && placements.IsReady(placementId);

    public AdContent? GetContent(string placementId) => Opened() ? placements.GetContent(placementId) : null;

    public void Show(AdContent content) => Pass("Show", () => placements.Show(content));

    public void Show(AdContent content, Action<AdOutcome> finished) => Pass("Show", () => placements.Show(content, finished));

    public void Load(string placementId)
    {
        // The banner's routine asks again and again while it waits; one load held is as good as thirty.
        if (!Opened() && held.Count > 0 && held[^1].Name == "Load")
        {
            return;
        }

        Pass("Load", () => banner.Load(placementId));
    }

    public void Show(string placementId)
    {
        if (Opened())
        {
            banner.Show(placementId);
            return;
        }

        held.Add(("ShowBanner", () => bannerShowWaiting = placementId));
    }

    public void Hide(bool destroy) => Pass("HideBanner", () =>
    {
        bannerShowWaiting = null;
        banner.Hide(destroy);
    });

    protected internal override void EndOfFrame()
    {
        if (!Opened())
        {
            return;
        }

        if (bannerShowWaiting is { } waiting && banner.IsLoaded)
        {
            bannerShowWaiting = null;
            banner.Show(waiting);
        }
    }

    private void Pass(string name, Action call)
    {
        if (Opened())
        {
            call();
            return;
        }

        held.Add((name, call));
    }

    /// <summary>Whether the consent is there; the first time it is, the held calls go through in order.</summary>
    private bool Opened()
    {
        if (open)
        {
            return true;
        }

        if (!consented())
        {
            return false;
        }

        open = true;
        foreach (var (_, call) in held)
        {
            call();
        }

        held.Clear();
        return true;
    }
}
