using RingShot.Engine.Core;
using RingShot.Engine.Rendering;
using RingShot.Save;

namespace RingShot.Towers;

/// <summary>
/// Gives the colour theme the kits of the palette the player chose, and the hit and repeat materials its colours,
/// before the theme draws its kit; a palette chosen during play repaints the scene at once with the kit of the same
/// place in the new palette (no new draw). The hit mark's stripe stays in every palette.
/// </summary>
public sealed class PaletteSwitch : Component
{
    public ChangeColor? Theme;
    public Material? Hit;
    public Material? Repeat;

    /// <summary>One palette per <see cref="Palette"/>, in its order.</summary>
    public List<ThemePalette> Palettes = [];

    public void Use(Palette palette)
    {
        if ((int)palette >= Palettes.Count)
        {
            return;
        }

        var colours = Palettes[(int)palette];
        Hit?.Color = colours.Hit;
        Repeat?.Color = colours.Repeat;
        if (Theme is null)
        {
            return;
        }

        Theme.colors = colours.Kits;
        if (Theme.IsStarted)
        {
            Theme.Repaint();
        }
    }

    protected override void OnCreated() => Use(PaletteSetting.Current);
}
