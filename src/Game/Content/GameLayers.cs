namespace RingShot.Content;

/// <summary>Contact layers of the game scene beyond the engine's own; one a wall, so a query can ask about one wall.</summary>
public static class GameLayers
{
    public const int Segment = 3;

    /// <summary>The layer of wall <paramref name="index"/> (1 to 3).</summary>
    public static int Wall(int index) => Segment + index;
}
