using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>A sprite (a plain rectangle when there is none), tinted by its colour, optionally partly filled.</summary>
public sealed class Image : Widget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Share shown, 0 to 1, when a fill method is set; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathX.Clamp01(value);
    }

    /// <summary>The sprite drawn: the pressed sprite of a sprite-swap button on this object while it is pressed.</summary>
    public Sprite? ShownSprite =>
        Driver is { IsEnabled: true, Transition: ButtonTransition.SpriteSwap, State: ButtonState.Pressed, PressedSprite: { } pressed }
            ? pressed
            : Sprite;
}
