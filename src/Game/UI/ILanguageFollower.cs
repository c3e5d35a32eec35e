namespace RingShot.UI;

/// <summary>A component that shows texts in the device language and writes them again when the player picks another one.</summary>
public interface ILanguageFollower
{
    /// <summary>The language has changed (<see cref="LanguageSetting"/>); called on started components only.</summary>
    void LanguageChanged();
}
