namespace RingShot.Ads;

/// <summary>One rewarded request's callbacks, listening to the outcome events of <see cref="AdsBackground"/> until the next request, in whatever scene it comes.</summary>
internal sealed class RewardedRequest(AdsManager manager, Action? afterVideo, Action? notRewarded)
{
    /// <summary>An outcome has reached this request.</summary>
    public bool Answered { get; private set; }

    public void Finished()
    {
        Answered = true;
        manager.OnVideoFinished(afterVideo);
    }

    public void Skipped()
    {
        Answered = true;
        manager.OnVideoNoFinished();
        notRewarded?.Invoke();
    }

    /// <summary>The video failed to play, never became ready, or had nothing to show.</summary>
    public void NotLoaded()
    {
        Answered = true;
        manager.OnVideoNoLoaded();
        notRewarded?.Invoke();
    }
}
