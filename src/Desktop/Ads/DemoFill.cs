using RingShot.Engine.Ads;

namespace RingShot.Desktop.Ads;

/// <summary>One placement of the demo network: empty, asking for an advert until the answer is due, or filled.</summary>
internal sealed class DemoFill(string placementId)
{
    private double answerAt;

    public string PlacementId { get; } = placementId;

    public bool Asking { get; private set; }

    public bool Filled { get; private set; }

    /// <summary>The content handed out while filled; one object per placement.</summary>
    public AdContent Content { get; } = new(placementId, AdContentKind.ShowableAd);

    /// <summary>Asks for an advert unless one is asked for or held already.</summary>
    public void Ask(double now, float delay)
    {
        if (!Asking && !Filled)
        {
            Asking = true;
            answerAt = now + delay;
        }
    }

    /// <summary>Whether the answer is due at <paramref name="now"/>; the caller then settles it with <see cref="Answer"/>.</summary>
    public bool AnswerDue(double now) => Asking && now >= answerAt;

    public void Answer(bool filled)
    {
        Asking = false;
        Filled = filled;
    }

    /// <summary>Gives up the advert held (shown, or the banner destroyed).</summary>
    public void Empty()
    {
        Asking = false;
        Filled = false;
    }
}
