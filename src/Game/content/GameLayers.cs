namespace RingShot.Content;

/// <summary>Contact layers of the game scene beyond the engine's own; one a wall, so a query can ask about one wall.</summary>
public static class GameLayers
{
    public const int Segment = 3;
    public const int Wall1 = 4;
    public const int Wall2 = 5;
    public const int Wall3 = 6;

    public static int Wall(int index) => Wall1 + index - 1;
}
