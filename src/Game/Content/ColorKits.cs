using RingShot.Engine.Mathematics;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>
/// The colour themes of the game scene. No segment colour comes near the green of a hit segment. Beside the game's own
/// themes, two palettes for colour-blind players keep a segment to hit, a hit one and one hit twice apart for a kind
/// of colour blindness: yellows and oranges against a blue hit for deuteranopia and protanopia, reds and pinks
/// against a teal hit for tritanopia.
/// </summary>
public static class ColorKits
{
    /// <summary>The colour of a hit segment in the game's own themes.</summary>
    public const string Hit = "#2ECC71";

    /// <summary>The colour a segment hit twice flashes in the game's own themes.</summary>
    public const string Repeat = "#FF2D2D";

    /// <summary>One palette per <see cref="Save.Palette"/>, in its order; the game's own themes first.</summary>
    public static List<ThemePalette> Palettes() =>
    [
        Palette(Hit, Repeat, All()),
        Palette("#1F6FEB", "#D55E00", RedGreen()),
        Palette("#00A6A6", "#8B0000", BlueYellow()),
    ];

    public static List<ChangeColor.ColorKit> All() =>
    [
        Kit("#4A90E2", "#F5A623", "#34495E", "#F4EDE4", "#8EC5FC", "#E0C3FC"),
        Kit("#FF6B6B", "#FFD93D", "#6A4C93", "#FFF1E6", "#FF9A8B", "#FAD0C4"),
        Kit("#9B5DE5", "#F15BB5", "#2B2D42", "#EDF2F4", "#A0C4FF", "#BDB2FF"),
        Kit("#FF7F50", "#00B4D8", "#1D3557", "#F1FAEE", "#90E0EF", "#CAF0F8"),
        Kit("#EF476F", "#FFD166", "#073B4C", "#FFF8F0", "#FFAFCC", "#CDB4DB"),
        Kit("#F72585", "#4CC9F0", "#3A0CA3", "#E0E1DD", "#4361EE", "#7209B7"),
        Kit("#E76F51", "#FFE29A", "#264653", "#FAEBD7", "#F4A261", "#FDE2C4"),
    ];

    /// <summary>Apart for deuteranopia and protanopia: no red against green, yellows and oranges to hit.</summary>
    public static List<ChangeColor.ColorKit> RedGreen() =>
    [
        Kit("#E69F00", "#F0E442", "#3A3A3A", "#F4F1EA", "#BFD9F2", "#F2E6C9"),
        Kit("#F0E442", "#FFB000", "#4B3B2A", "#F5F5F0", "#D6E4F0", "#FFF3C4"),
        Kit("#FFC20A", "#FFE8A3", "#2E2E38", "#EEF0F2", "#A8C8E8", "#E3EEF9"),
    ];

    /// <summary>Apart for tritanopia: no blue against green or yellow against violet, reds and pinks to hit.</summary>
    public static List<ChangeColor.ColorKit> BlueYellow() =>
    [
        Kit("#E8575A", "#FF9AA2", "#2F2F2F", "#F4F1EA", "#F7D6D0", "#E9E4F0"),
        Kit("#D81B60", "#FF8FB1", "#3B3B3B", "#F5F5F0", "#FADADD", "#EFE7E2"),
        Kit("#F4511E", "#FFAB91", "#333333", "#F2EFEA", "#FFE0D6", "#ECE6E0"),
    ];

    private static ThemePalette Palette(string hit, string repeat, List<ChangeColor.ColorKit> kits) => new()
    {
        Hit = ColorF.FromHex(hit),
        Repeat = ColorF.FromHex(repeat),
        Kits = kits,
    };

    private static ChangeColor.ColorKit Kit(string sigment, string smallSigment, string wall, string ground, string up, string down) => new()
    {
        sigment = ColorF.FromHex(sigment),
        smallSigment = ColorF.FromHex(smallSigment),
        wall = ColorF.FromHex(wall),
        ground = ColorF.FromHex(ground),
        backgroundUp = ColorF.FromHex(up),
        backgroundDown = ColorF.FromHex(down),
    };
}
