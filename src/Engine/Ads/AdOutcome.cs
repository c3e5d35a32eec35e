namespace RingShot.Engine.Ads;

/// <summary>How a shown advert ended, reported once through the finish callback.</summary>
public enum AdOutcome
{
    Failed,
    Skipped,
    Finished,
}
