using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>How an immediate label is drawn. Sizes are window pixels.</summary>
public sealed class LabelStyle
{
    /// <summary>Height of a line in window pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    public ColorF Color { get; set; } = ColorF.Black;
}
