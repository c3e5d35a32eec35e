namespace RingShot.Content;

/// <summary>Where things stand along a block's axis (+Z), in scene units from the block's start.</summary>
public static class BlockLayout
{
    public const float Playground = 2f;
    public const float Tower = 6f;
    public const float Length = 9.5f;

    /// <summary>Local height at which a block holds its walls until their stop is set up.</summary>
    public const float WallHidden = -0.75f;
}
