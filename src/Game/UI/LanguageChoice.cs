namespace RingShot.UI;

/// <summary>The language the player picked for the texts.</summary>
public enum LanguageChoice
{
    /// <summary>The device's (or the command line's): Russian for Russian, English for any other.</summary>
    System = 0,

    English = 1,

    Russian = 2,
}
