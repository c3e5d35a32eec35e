namespace RingShot.Engine.Interface;

/// <summary>An effect behind text that keeps it readable on busy backgrounds.</summary>
public enum TextEffect
{
    None,

    /// <summary>The text drawn around itself in the effect colour at the effect distance.</summary>
    Outline,

    /// <summary>The text drawn once, offset down and right, in the effect colour.</summary>
    Shadow,
}
