using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>
/// A short line near the bottom of the window that tells the player what the device did: a screenshot saved, or a
/// page that could not be opened (its address is then on the clipboard). It shows for <see cref="ShowTime"/> real
/// seconds, fading out over the last <see cref="FadeTime"/>. Texts come by key from the texts table, with the file
/// name or the address in place of "{0}".
/// </summary>
public sealed class Notice : Component
{
    public WidgetGroup? Plate;
    public Text? Text;
    public string? ScreenshotKey;
    public string? LinkKey;
    public float ShowTime = 2.5f;
    public float FadeTime = 0.3f;
    private readonly Action<string> screenshotSaved;
    private readonly Action<string> linkFailed;
    private float left;

    public Notice()
    {
        screenshotSaved = name => Show(ScreenshotKey, name);
        linkFailed = address => Show(LinkKey, address);
    }

    /// <summary>Whether a notice shows now.</summary>
    internal bool IsShowing => left > 0f;

    protected override void OnEnabled()
    {
        World.Services.ScreenshotSaved += screenshotSaved;
        World.Services.LinkFailed += linkFailed;
    }

    protected override void OnDisabled()
    {
        World.Services.ScreenshotSaved -= screenshotSaved;
        World.Services.LinkFailed -= linkFailed;
        left = 0f;
        Fade();
    }

    protected override void OnFrame()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Time.RealDeltaTime;
        Fade();
    }

    private void Show(string? key, string value)
    {
        if (Text is not null)
        {
            var format = (key is null ? null : LocalizationBase.GetTranslate(key)) ?? "{0}";
            Text.Value = string.Format(CultureInfo.InvariantCulture, format, value);
        }

        left = ShowTime;
        Fade();
    }

    private void Fade()
    {
        if (Plate is not null)
        {
            Plate.Alpha = FadeTime > 0f ? Math.Clamp(left / FadeTime, 0f, 1f) : left > 0f ? 1f : 0f;
        }
    }
}
