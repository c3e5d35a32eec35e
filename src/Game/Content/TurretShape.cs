namespace RingShot.Content;

/// <summary>The turret of a shop tank.</summary>
public enum TurretShape
{
    /// <summary>A short round drum.</summary>
    Round,

    /// <summary>A square block with sloped sides.</summary>
    Square,

    /// <summary>A half sphere.</summary>
    Dome,
}
