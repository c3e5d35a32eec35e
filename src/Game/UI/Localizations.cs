using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>
/// Both language versions of one text or image widget on the same object; it applies one when it starts, and again
/// when the player picks another language.
/// </summary>
public sealed class Localizations : Component, ILanguageFollower
{
    public enum enTypeContent
    {
        TEXT = 0,
        SPRITE = 1,
    }

    public enTypeContent typeContent = enTypeContent.TEXT;
    public string rusText = "";
    public string engText = "";
    public Sprite? rusSprite;
    public Sprite? engSprite;

    private string? sl;

    internal static bool IsRussian(string? _language) => _language == "ru";

    public void LanguageChanged() => OnStart();

    protected override void OnStart()
    {
        sl = World.Services.Language;
        if (typeContent == enTypeContent.SPRITE)
        {
            Object.RequireComponent<Image>().Sprite = IsRussian(sl) ? rusSprite : engSprite;
        }

        if (typeContent == enTypeContent.TEXT)
        {
            Object.RequireComponent<Text>().Value = IsRussian(sl) ? rusText : engText;
        }
    }
}
