using RingShot.Engine.Mathematics;

namespace RingShot.Content.Kit;

/// <summary>The interface's colours, all in one place: ink, plates, buttons, shades and outlines.</summary>
public static class UiTheme
{
    /// <summary>Texts and icons.</summary>
    public static readonly ColorF Ink = ColorF.White;

    /// <summary>The ground of panels and plates.</summary>
    public static readonly ColorF Panel = ColorF.FromHex("#26324A");

    /// <summary>Buttons that say yes, go on or buy.</summary>
    public static readonly ColorF Confirm = ColorF.FromHex("#3DBE6B");

    /// <summary>Buttons that say no, refuse or quit.</summary>
    public static readonly ColorF Decline = ColorF.FromHex("#D9534F");

    /// <summary>Every other button, and the close crosses.</summary>
    public static readonly ColorF Neutral = ColorF.FromHex("#4A5A7A");

    /// <summary>Coins, the advert's spinner and the second chance's countdown.</summary>
    public static readonly ColorF Gold = ColorF.FromHex("#FFC83D");

    /// <summary>The see-through plates of the game's top buttons and of the coin label.</summary>
    public static readonly ColorF BarShade = new(0.05f, 0.07f, 0.12f, 0.55f);

    /// <summary>Behind the first-run privacy prompt.</summary>
    public static readonly ColorF PromptShade = new(0.02f, 0.03f, 0.06f, 0.8f);

    /// <summary>Behind the shop.</summary>
    public static readonly ColorF ShopShade = new(0.02f, 0.03f, 0.06f, 0.7f);

    /// <summary>Behind the pause.</summary>
    public static readonly ColorF PauseShade = new(0.03f, 0.04f, 0.08f, 0.65f);

    /// <summary>The plate of the device's notices.</summary>
    public static readonly ColorF NoticePlate = new(0.05f, 0.07f, 0.12f, 0.95f);

    /// <summary>The plate of a new record's banner over play.</summary>
    public static readonly ColorF BannerPlate = new(0.15f, 0.2f, 0.29f, 0.92f);

    /// <summary>The plate of the records in the menu and the pause.</summary>
    public static readonly ColorF RecordsPlate = new(0.05f, 0.07f, 0.12f, 0.45f);

    /// <summary>The plate of the reason of a loss.</summary>
    public static readonly ColorF ReasonPlate = new(0.08f, 0.05f, 0.07f, 0.8f);

    /// <summary>The plate of the rating prompt's stars.</summary>
    public static readonly ColorF StarsPlate = ColorF.FromHex("#8E9BBB");

    /// <summary>The ring under the second chance's countdown.</summary>
    public static readonly ColorF TimerTrack = new(1f, 1f, 1f, 0.15f);

    /// <summary>The outline of the game's name and motto over the turning tower.</summary>
    public static readonly ColorF TitleOutline = ColorF.FromHex("#1B2A49");

    /// <summary>The outline of the level over play.</summary>
    public static readonly ColorF LevelOutline = new(0.05f, 0.07f, 0.12f, 0.7f);

    /// <summary>The outline of the hint on the start overlay.</summary>
    public static readonly ColorF HintOutline = new(0f, 0f, 0f, 0.45f);

    /// <summary>The outline of the tank's name in the shop.</summary>
    public static readonly ColorF TankNameOutline = new(0f, 0f, 0f, 0.4f);
}
