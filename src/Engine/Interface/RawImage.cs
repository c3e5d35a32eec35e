namespace RingShot.Engine.Interface;

/// <summary>A texture stretched over the rectangle and tinted by the colour; nothing is drawn without a texture.</summary>
public sealed class RawImage : Widget
{
    public Texture? Texture { get; set; }
}
