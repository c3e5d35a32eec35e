namespace RingShot.Content;

/// <summary>
/// Where things stand along a block's axis (+Z), in scene units from the block's start. The stop lies far enough in
/// for the tank's smooth turn out of the bend to settle, so the tower stands straight in front of the gun.
/// </summary>
public static class BlockLayout
{
    public const float Playground = 4f;
    public const float Tower = 8f;
    public const float Length = 11.5f;

    /// <summary>Local height at which a block holds its walls until their stop is set up.</summary>
    public const float WallHidden = -0.75f;
}
