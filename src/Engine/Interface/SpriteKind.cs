namespace RingShot.Engine.Interface;

/// <summary>The shapes the device draws for a <see cref="Sprite"/>.</summary>
public enum SpriteKind
{
    /// <summary>A rectangle with rounded corners that stretches to its rectangle, keeping its corners round.</summary>
    RoundedRect,
    Circle,
    Ring,

    /// <summary>A disc with a rim and an embossed mark.</summary>
    Coin,

    /// <summary>A hand with the index finger pointing up.</summary>
    Hand,
    Gear,

    /// <summary>A shopping cart.</summary>
    Cart,
    Plus,
    Star,

    /// <summary>An arrow pointing right (before the sprite's angle).</summary>
    Arrow,
}
