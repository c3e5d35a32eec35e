using Raylib_cs;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Rendering;

/// <summary>Engine colours (four floats in 0..1) to raylib's four bytes.</summary>
internal static class ColorConvert
{
    public static Color ToRaylib(this ColorF c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);
}
