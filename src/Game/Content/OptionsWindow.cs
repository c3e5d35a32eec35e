using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The options window on its own canvas, over the pause: a panel with the sound's volume (the speaker's mute beside
/// it), reduce motion, the colour-blind palette with a few of its colours, and the language, each a row of a name over
/// its buttons; its cross, Done and Esc close it. Switched off until a button opens it; open, it owns every press and
/// holds play, as the pause does.
/// </summary>
public static class OptionsWindow
{
    public const string Name = "Options";
    public const string CloseName = "CloseOptions";
    public const string MuteName = "OptionsMute";
    public const string VolumeDownName = "VolumeDown";
    public const string VolumeUpName = "VolumeUp";
    public const string VolumeName = "VolumeBar";
    public const string MotionName = "ReduceMotion";
    public const string PalettePreviousName = "PalettePrevious";
    public const string PaletteNextName = "PaletteNext";
    public const string PaletteName = "PaletteValue";
    public const string LanguagePreviousName = "LanguagePrevious";
    public const string LanguageNextName = "LanguageNext";
    public const string LanguageName = "LanguageValue";

    private const float Width = 1000f;
    private const float Height = 1480f;
    private const float Round = 120f;
    private const float ValueWidth = 520f;

    /// <summary>Makes the window, switched off, for a canvas of its own; <see cref="OptionsPanel.Open"/> opens it.</summary>
    public static OptionsPanel Build(out SceneObject canvas)
    {
        var root = Ui.Canvas("OptionsCanvas", sortOrder: 27);
        canvas = root;
        var panel = root.Inside.Panel(Name, Width, Height).Title(Texts.Options).Closable(CloseName).Ok(Texts.Done);
        var inside = panel.Node.Inside;
        var options = panel.Node.Add<OptionsPanel>();
        options.OnColor = UiTheme.Confirm;
        options.OffColor = UiTheme.Neutral;

        Label(inside, Texts.Volume, 190f);
        var mute = inside.IconButton(MuteName, Icons.Sound, UiTheme.Neutral).At(Anchor.Top, -309f, 260f, Round, Round);
        var speaker = mute.Face.Add<SoundIcon>();
        speaker.On = Icons.Sound;
        speaker.Off = Icons.SoundOff;
        options.Mute = mute.Button;
        options.VolumeDown = inside.IconButton(VolumeDownName, Icons.Minus, UiTheme.Neutral).At(Anchor.Top, -159f, 260f, Round, Round).Button;
        var bar = inside.Icon(VolumeName, Icons.Pill, UiTheme.TimerTrack).At(Anchor.Top, 75f, 265f, 300f, 110f);
        var fill = bar.Inside.Icon("Fill", Icons.Pill, UiTheme.Gold).Fill().Image;
        fill.FillMethod = FillMethod.Horizontal;
        options.VolumeFill = fill;
        options.VolumeText = bar.Inside.Caption("Text", "100%", 52f).Fill().Outline(UiTheme.TitleOutline, 4f).Text;
        options.VolumeUp = inside.IconButton(VolumeUpName, Icons.Plus, UiTheme.Neutral).At(Anchor.Top, 309f, 260f, Round, Round).Button;

        Label(inside, Texts.ReduceMotion, 420f);
        var motion = ValueButton(inside, MotionName, 0f, 490f, 320f);
        options.Motion = motion.Button;
        options.MotionText = motion.Face.Text;

        Label(inside, Texts.Palette, 650f);
        options.Palette = Stepper(inside, PalettePreviousName, PaletteNextName, PaletteName, 720f);
        options.Swatches = [.. Swatches(inside, 905f)];
        options.Palettes = ColorKits.Palettes();

        Label(inside, Texts.Language, 995f);
        options.Language = Stepper(inside, LanguagePreviousName, LanguageNextName, LanguageName, 1065f);

        var close = panel.CloseButton;
        close.OnClick.AddSceneListener(() => panel.Animator.SetTrigger(PanelAnimations.Hide));
        panel.OkButton.OnClick.AddSceneListener(() => panel.Animator.SetTrigger(PanelAnimations.Hide));
        panel.Node.Modal(ModalOpening.Active, escape: close, holdsPlay: true, focus: options.Mute);
        panel.Off();
        return options;
    }

    private static void Label(Ui inside, string key, float top) =>
        inside.Text(key + "Label", key, 48f).At(Anchor.Top, 0f, top, Width - 96f, 64f);


    /// <summary>A pill-shaped button whose text the code writes (its <see cref="UiNode.Face"/>).</summary>
    private static UiNode ValueButton(Ui inside, string name, float x, float top, float width)
    {
        var node = inside.Button(name, Icons.Pill, UiTheme.Neutral).At(Anchor.Top, x, top, width, Round);
        return node.WithFace(node.Inside.Caption("Text", string.Empty, 48f).Fill(20f, 0f, 20f, 0f).With<ParentButtonEffect>());
    }

    /// <summary>A value between a step back and a step on, with a line under it.</summary>
    private static OptionStepper Stepper(Ui inside, string previous, string next, string value, float top)
    {
        var x = (ValueWidth / 2f) + 30f + (Round / 2f);
        var shown = ValueButton(inside, value, 0f, top, ValueWidth);
        return new OptionStepper
        {
            Previous = inside.IconButton(previous, Icons.Previous, UiTheme.Neutral).At(Anchor.Top, -x, top, Round, Round).Button,
            Next = inside.IconButton(next, Icons.Next, UiTheme.Neutral).At(Anchor.Top, x, top, Round, Round).Button,
            Value = shown.Button,
            Text = shown.Face.Text,
            Detail = inside.Caption(value + "Detail", string.Empty, 36f).At(Anchor.Top, 0f, top + Round + 10f, Width - 96f, 48f).Text,
        };
    }

    /// <summary>A segment, the second segment colour, a hit segment and a wall of the palette shown.</summary>
    private static IEnumerable<Image> Swatches(Ui inside, float top)
    {
        for (var i = 0; i < 4; i++)
        {
            yield return inside.Icon("Swatch" + i, Icons.Disc).At(Anchor.Top, (i - 1.5f) * 80f, top, 56f, 56f).Image;
        }
    }
}
