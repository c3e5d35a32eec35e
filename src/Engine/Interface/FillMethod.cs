namespace RingShot.Engine.Interface;

/// <summary>How an image shows only a share of itself (its fill amount).</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>A sector about the centre, from the top, clockwise.</summary>
    Radial360,
}
