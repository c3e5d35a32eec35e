/*
 * Turns a skin into RGBA bytes by testing signed distances at each pixel's centre, so no image
 * file is read. Picture only wraps Paint in a callback; Paint then visits the pixels one by one
 * and gives each a fresh Layers, which PaintTank fills from back to front. The order of the Over
 * calls is therefore the drawing order. Shapes are placed in a square running from −1 to 1 with y
 * upward, and most heights above the hull hang on hullTop, so changing it moves the barrel, turret
 * and hatch together.
 */
using System.Numerics;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.Content;

/// <summary>
/// The picture of a skin on its shop panel: the tank from the side, facing right, in its own colours and shapes,
/// on a rounded plate. Painted into its texture when the texture is first drawn, layer over layer, each edge
/// smoothed over a pixel.
/// </summary>
public static class TankIcon
{
    public const int Size = 256;

    private static readonly ColorF Plate = ColorF.FromHex("#34425E");
    private static readonly ColorF PlateGlow = ColorF.FromHex("#4C5F86");
    private static readonly ColorF Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>The skin's picture, painted on the first read of its pixels.</summary>
    public static Texture Picture(TankSkin skin) => new("Tank" + skin.Name, Size, Size, () => Paint(skin));

    private static byte[] Paint(TankSkin skin)
    {
        var pixels = new byte[Size * Size * 4];
        // One pixel's width in the −1 to 1 space: 2 / 256 is about 0.0078.
        var edge = 2f / Size;
        for (var row = 0; row < Size; row++)
        {
            for (var col = 0; col < Size; col++)
            {
                // Samples the pixel's centre and flips y, since row 0 is the top: row 0, column 0
                // gives about (−0.996, 0.996).
                var p = new Vector2((((col + 0.5f) * 2f) / Size) - 1f, 1f - (((row + 0.5f) * 2f) / Size));
                var pixel = new Layers(p, edge);
                // Passed by reference because Layers is a struct: a copy would take the layers and
                // leave this one clear.
                PaintTank(ref pixel, skin);
                var at = ((row * Size) + col) * 4;
                var c = pixel.Result();
                pixels[at] = Byte(c.R);
                pixels[at + 1] = Byte(c.G);
                pixels[at + 2] = Byte(c.B);
                pixels[at + 3] = Byte(c.A);
            }
        }

        return pixels;
    }

    private static void PaintTank(ref Layers l, TankSkin skin)
    {
        var p = l.Point;
        var heavy = skin.Hull == HullShape.Heavy;
        var hullTop = heavy ? 0.1f : 0.04f;
        // The shading range ends 0.3 above the hull, so the hull's own top edge gets only part of
        // the light: a factor of about 0.94 on a standard hull.
        var body = Shade(skin.Body, p.Y, -0.24f, hullTop + 0.3f);

        l.Over(Distance.RoundedBox(p, Vector2.Zero, new Vector2(0.95f), 0.2f), ColorF.Lerp(Plate, PlateGlow, MathX.Clamp01((p.Y + 1f) / 2f)));
        l.Over(Distance.RoundedBox(p, new Vector2(0f, -0.5f), new Vector2(0.78f, 0.035f), 0.035f), Shadow);

        l.Over(Distance.RoundedBox(p, new Vector2(0f, -0.33f), new Vector2(0.72f, 0.14f), 0.13f), skin.Dark);
        // The smallest of the six distances joins the wheels into one shape, painted as a single
        // layer. Their centres run from x −0.55 to 0.55.
        var wheels = float.MaxValue;
        for (var i = 0; i < 6; i++)
        {
            wheels = MathF.Min(wheels, Distance.Circle(p, new Vector2(-0.55f + (0.22f * i), -0.33f), 0.075f));
        }

        l.Over(wheels, Darker(skin.Metal, 0.8f));

        ReadOnlySpan<Vector2> hull = heavy
            ? [new(-0.76f, -0.24f), new(0.8f, -0.24f), new(0.6f, hullTop), new(-0.72f, hullTop)]
            : [new(-0.68f, -0.19f), new(0.72f, -0.19f), new(0.56f, hullTop), new(-0.64f, hullTop)];
        l.Over(Distance.Polygon(p, hull), body);
        if (heavy)
        {
            l.Over(Distance.RoundedBox(p, new Vector2(0f, -0.25f), new Vector2(0.78f, 0.06f), 0.03f), Darker(skin.Body, 0.78f));
        }

        // The barrel goes in before the turret, which then covers its rear end.
        var barrelY = hullTop + 0.12f;
        var barrel = skin.Barrels >= 2
            ? MathF.Min(Distance.Capsule(p, new Vector2(0.1f, barrelY + 0.045f), new Vector2(0.9f, barrelY + 0.045f), 0.034f),
                Distance.Capsule(p, new Vector2(0.1f, barrelY - 0.045f), new Vector2(0.86f, barrelY - 0.045f), 0.034f))
            : Distance.Capsule(p, new Vector2(0.1f, barrelY), new Vector2(0.9f, barrelY), 0.045f);
        l.Over(barrel, skin.Metal);

        // Starts its own range at the hull's top, so the turret is darkest where it meets the
        // hull.
        var turretColor = Shade(skin.Body, p.Y, hullTop, hullTop + 0.3f);
        float turret;
        float turretTop;
        switch (skin.Turret)
        {
            case TurretShape.Square:
                ReadOnlySpan<Vector2> block = [new(-0.44f, hullTop - 0.01f), new(0.32f, hullTop - 0.01f), new(0.2f, hullTop + 0.25f), new(-0.36f, hullTop + 0.25f)];
                turret = Distance.Polygon(p, block);
                turretTop = hullTop + 0.25f;
                break;
            case TurretShape.Dome:
                // The larger distance keeps only what lies in both shapes: the circle, and the
                // half-plane above hullTop − 0.01.
                turret = MathF.Max(Distance.Circle(p, new Vector2(-0.08f, hullTop), 0.32f), hullTop - 0.01f - p.Y);
                turretTop = hullTop + 0.32f;
                break;
            default:
                turret = Distance.RoundedBox(p, new Vector2(-0.08f, hullTop + 0.12f), new Vector2(0.32f, 0.13f), 0.1f);
                turretTop = hullTop + 0.25f;
                break;
        }

        l.Over(turret, turretColor);
        l.Over(Distance.RoundedBox(p, new Vector2(-0.14f, turretTop + 0.02f), new Vector2(0.11f, 0.035f), 0.03f), skin.Dark);
    }

    /// <summary>Lighter toward the top of a part, as if lit from above.</summary>
    private static ColorF Shade(ColorF color, float y, float bottom, float top) =>
        Darker(color, 0.78f + (0.34f * MathX.Clamp01((y - bottom) / MathF.Max(0.01f, top - bottom))));

    private static ColorF Darker(ColorF c, float f) =>
        new(MathX.Clamp01(c.R * f), MathX.Clamp01(c.G * f), MathX.Clamp01(c.B * f), c.A);

    /// <summary>
    /// Clamped first, as a value outside 0 to 1 would not fit the byte: 1.2 gives 255.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);

    /// <summary>One pixel's colour, built up from the back: each layer covers what lies under it by its coverage.</summary>
    private struct Layers(Vector2 point, float edge)
    {
        /// <summary>
        /// Colour is held already multiplied by alpha, which keeps the blend in Over a plain
        /// weighted sum.
        /// </summary>
        private float r;
        private float g;
        private float b;
        private float a;

        public readonly Vector2 Point => point;

        public void Over(float distance, ColorF color)
        {
            // Coverage is 1 from half a pixel inside the edge, 0.5 on it and 0 from half a pixel
            // outside, then scaled by the layer's alpha.
            var cover = MathX.Clamp01(0.5f - (distance / edge)) * color.A;
            r = (color.R * cover) + (r * (1f - cover));
            g = (color.G * cover) + (g * (1f - cover));
            b = (color.B * cover) + (b * (1f - cover));
            a = cover + (a * (1f - cover));
        }

        /// <summary>
        /// Divides the alpha back out to give a straight colour; an uncovered pixel returns early,
        /// which avoids 0 / 0.
        /// </summary>
        public readonly ColorF Result() => a <= 0f ? ColorF.Clear : new ColorF(r / a, g / a, b / a, a);
    }
}
