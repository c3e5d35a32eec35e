/*
 * Each press runs one path: a listener changes a setting through its static class, then Refresh
 * reads the settings back and rewrites the window, so the panel keeps no copy of a value. The
 * language takes another way round, through LanguageChanged, which also ends in Refresh. The
 * listeners are attached once, in OnStart, while Open refreshes at each opening and so picks up
 * settings changed elsewhere. Widgets left null are skipped.
 */
using System.Globalization;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Save;
using RingShot.Towers;

namespace RingShot.UI;

/// <summary>
/// The options window: the sound's volume in steps beside the speaker's mute (the same switch as the settings'
/// speaker), reduce motion, the colour-blind palette and the language. Every choice is stored at once and applied at
/// once: the sound, the towers' colours in play (through the scene's <see cref="PaletteSwitch"/>), and every text shown.
/// </summary>
public sealed class OptionsPanel : Component, ILanguageFollower
{
    /// <summary>
    /// Indexed by the palette's number in Refresh, as are PaletteDetails and Palettes, so the order
    /// must follow the values of the Palette enum, with an entry for each value that stepping can
    /// reach.
    /// </summary>
    private static readonly string[] PaletteNames = [Texts.PaletteStandard, Texts.PaletteRedGreen, Texts.PaletteBlueYellow];
    private static readonly string[] PaletteDetails = [Texts.PaletteStandardDetail, Texts.PaletteRedGreenDetail, Texts.PaletteBlueYellowDetail];
    /// <summary>
    /// Indexed by the number of the LanguageChoice, so the order must match that enum.
    /// </summary>
    private static readonly string[] LanguageNames = [Texts.LanguageSystem, Texts.LanguageEnglish, Texts.LanguageRussian];

    public Button? Mute;
    public Button? VolumeDown;
    public Button? VolumeUp;
    public Image? VolumeFill;
    public Text? VolumeText;
    public Button? Motion;
    public Text? MotionText;
    public OptionStepper Palette = new();
    public Image[] Swatches = [];
    public List<ThemePalette> Palettes = [];
    public OptionStepper Language = new();
    public ColorF OnColor = ColorF.White;
    public ColorF OffColor = ColorF.White;

    /// <summary>Switches the window on and springs it open.</summary>
    public void Open()
    {
        Object.SetActive(true);
        Object.RequireComponent<Animator>().SetTrigger(PanelAnimations.Show);
        Refresh();
    }

    public void LanguageChanged() => Refresh();

    protected override void OnStart()
    {
        Mute?.OnClick.AddListener(() => Change(() => SoundSetting.Toggle(World)));
        VolumeDown?.OnClick.AddListener(() => Change(() => SoundSetting.SetVolume(World, SoundSetting.Volume - 1)));
        VolumeUp?.OnClick.AddListener(() => Change(() => SoundSetting.SetVolume(World, SoundSetting.Volume + 1)));
        Motion?.OnClick.AddListener(() => Change(() => MotionSetting.Set(!MotionSetting.IsReduced)));
        Palette.Wire(StepPalette);
        Language.Wire(StepLanguage);
        Refresh();
    }

    /// <summary>
    /// Wraps at both ends. The remainder in C# keeps the sign of the dividend, hence the added
    /// count: with 3 choices, stepping back from 0 gives -1, then 2, and stepping on from 2 gives
    /// 3, then 0.
    /// </summary>
    private static int Step(int value, int by, int count) => (((value + by) % count) + count) % count;

    private static string? Translate(string key) => LocalizationBase.GetTranslate(key);

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    private void StepPalette(int by)
    {
        var palette = (Palette)Step((int)PaletteSetting.Current, by, PaletteSetting.Count);
        PaletteSetting.Set(palette);
        // The setting alone does not recolour a running scene; a scene without a PaletteSwitch
        // just skips this.
        World.FindFirst<PaletteSwitch>()?.Use(palette);
        Refresh();
    }

    // Writes every text again, this window's own with the rest.
    private void StepLanguage(int by) => LanguageSetting.Set(World, (LanguageChoice)Step((int)LanguageSetting.Current, by, LanguageSetting.Count));

    private void Refresh()
    {
        var volume = SoundSetting.Volume;
        // The cast makes this a fractional division; between integers, every volume below the top
        // would fill nothing.
        VolumeFill?.FillAmount = volume / (float)SoundSetting.VolumeSteps;
        // Multiplies before the integer division, which drops the fraction: 3 of 8 steps would
        // read 37%, while dividing first would give 0%.
        VolumeText?.Value = (volume * 100 / SoundSetting.VolumeSteps).ToString(CultureInfo.InvariantCulture) + "%";
        VolumeDown?.Interactable = volume > 0;
        VolumeUp?.Interactable = volume < SoundSetting.VolumeSteps;

        var reduced = MotionSetting.IsReduced;
        MotionText?.Value = Translate(reduced ? Texts.On : Texts.Off) ?? string.Empty;
        Motion?.Object.GetComponent<Image>()?.Color = reduced ? OnColor : OffColor;

        var palette = (int)PaletteSetting.Current;
        Palette.Show(Translate(PaletteNames[palette]), Translate(PaletteDetails[palette]));
        // Needs a palette at this index with at least one kit; otherwise the swatches keep their
        // colours. The first kit stands for the whole palette.
        if (palette < Palettes.Count && Palettes[palette].Kits is [var kit, ..])
        {
            ColorF[] shown = [kit.sigment, kit.smallSigment, Palettes[palette].Hit, kit.wall];
            for (var i = 0; i < Swatches.Length && i < shown.Length; i++)
            {
                Swatches[i].Color = shown[i];
            }
        }

        var language = LanguageSetting.Current;
        // Only the system choice gets a second line, naming the language it comes to; for the
        // others, null clears the line.
        Language.Show(
            Translate(LanguageNames[(int)language]),
            language == LanguageChoice.System ? Translate(Localizations.IsRussian(LanguageSetting.SystemOf(World)) ? Texts.LanguageRussian : Texts.LanguageEnglish) : null);
    }
}
