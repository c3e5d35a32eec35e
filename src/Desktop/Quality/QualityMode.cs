namespace RingShot.Desktop.Quality;

/// <summary>How the drawing quality is chosen (<c>--quality</c>).</summary>
public enum QualityMode
{
    /// <summary>Highest on a graphics card; steps down on a software renderer or while frames run late, and back up when there is room.</summary>
    Auto,

    /// <summary>Always the highest step: 4× multisampling at the window's resolution.</summary>
    High,

    /// <summary>Always the lowest step: no multisampling, the scene at half the window's resolution.</summary>
    Low,
}
