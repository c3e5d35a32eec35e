namespace RingShot.Engine.Physics;

/// <summary>Collider layers the engine knows by name; a layer is an int from 0 to 31.</summary>
public static class Layers
{
    public const int Default = 0;

    public const int Bullet = 1;

    public const int Player = 2;

    /// <summary>A ray or query mask that accepts every layer.</summary>
    public const int All = -1;

    /// <summary>The mask bit of one layer.</summary>
    public static int Mask(int layer) => 1 << layer;
}
