using System.Numerics;

namespace RingShot.Engine.Mathematics;

/// <summary>A colour of four floats in 0..1: red, green, blue, alpha.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1f, 1f, 1f);
    public static readonly ColorF Black = new(0f, 0f, 0f);
    public static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Builds a colour from 0..255 channel values.</summary>
    public static ColorF FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorF FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        byte Channel(int i) => Convert.ToByte(s.Substring(i * 2, 2), 16);
        return FromBytes(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : (byte)255);
    }

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Colours match when their four components lie less than 0.00001 apart.</summary>
    public bool Matches(ColorF other) => Vector4.Distance(ToVector4(), other.ToVector4()) < MathX.Epsilon;

    public ColorF WithAlpha(float alpha) => this with { A = alpha };

    public static ColorF Lerp(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
