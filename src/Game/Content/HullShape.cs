namespace RingShot.Content;

/// <summary>The hull of a shop tank.</summary>
public enum HullShape
{
    /// <summary>A plain box on its tracks.</summary>
    Standard,

    /// <summary>Wider, taller, with side skirts over the tracks.</summary>
    Heavy,
}
