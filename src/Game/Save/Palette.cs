namespace RingShot.Save;

/// <summary>The colours of the towers: the game's own random theme, or a kit that stays apart for a kind of colour blindness.</summary>
public enum Palette
{
    /// <summary>The written themes, drawn at random at every load.</summary>
    Standard = 0,

    /// <summary>Apart for deuteranopia and protanopia: yellows and oranges to hit, a blue hit.</summary>
    RedGreen = 1,

    /// <summary>Apart for tritanopia: reds and pinks to hit, a teal hit.</summary>
    BlueYellow = 2,
}
