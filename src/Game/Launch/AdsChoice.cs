namespace RingShot.Launch;

/// <summary>The advertising network a run uses (<c>--ads</c>).</summary>
public enum AdsChoice
{
    /// <summary>The demo network drawn in the window.</summary>
    Demo,

    /// <summary>No network: nothing is ever ready.</summary>
    None,

    /// <summary>Always ready; every advert is watched to the end.</summary>
    Finish,

    /// <summary>Always ready; every advert is skipped.</summary>
    Skip,

    /// <summary>Always ready; every advert fails.</summary>
    Fail,
}
