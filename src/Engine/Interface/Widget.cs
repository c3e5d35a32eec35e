using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Something drawn in its object's rectangle (the parent's area when the object has none). Widgets are drawn in
/// hierarchy order, parents before children, earlier siblings before later ones, so later ones lie on top.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Colour, multiplied into what is drawn.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether the widget catches the pointer; the events go to the nearest receiver on its object or above.</summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>The button that tints this widget, when one on the same object targets it.</summary>
    internal Button? Driver { get; set; }

    /// <summary>The colour drawn: <see cref="Color"/>, tinted by a colour-tint button, alpha times the groups' alpha.</summary>
    public ColorF ShownColor(float groupAlpha)
    {
        var c = Color;
        if (Driver is { IsEnabled: true, Transition: ButtonTransition.ColorTint } button)
        {
            var tint = button.StateColor;
            c = new ColorF(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }

        return c.WithAlpha(c.A * groupAlpha);
    }
}
