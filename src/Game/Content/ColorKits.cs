using RingShot.Engine.Mathematics;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>The colour themes of the game scene. No segment colour comes near the green of a hit segment.</summary>
public static class ColorKits
{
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
