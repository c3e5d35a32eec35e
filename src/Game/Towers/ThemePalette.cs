using RingShot.Engine.Mathematics;

namespace RingShot.Towers;

/// <summary>The colours of one palette: the kits the theme draws from, the colour of a hit segment and of a segment hit twice.</summary>
public sealed class ThemePalette
{
    public List<ChangeColor.ColorKit> Kits = [];
    public ColorF Hit;
    public ColorF Repeat;
}
