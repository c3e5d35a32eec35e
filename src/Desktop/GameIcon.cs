using Raylib_cs;

namespace RingShot.Desktop;

/// <summary>
/// The game's icon, painted by code: a gold coin inside a ring of eight segments, five of them hit green, on a dark
/// rounded square. The window shows it in its title bar and the task bar; <c>packaging/linux/ringshot.svg</c>
/// draws the same for the desktop's menus.
/// </summary>
internal static class GameIcon
{
    /// <summary>Side in pixels of the icon given to the window.</summary>
    public const int WindowSize = 64;

    private const int Samples = 4;
    private const float SegmentGap = 7f;
    private const int GreenSegments = 5;

    private static readonly (byte R, byte G, byte B) Backdrop = (0x1a, 0x22, 0x3a);
    private static readonly (byte R, byte G, byte B) Hit = (0x3c, 0xc8, 0x6e);
    private static readonly (byte R, byte G, byte B) Fresh = (0xe8, 0xec, 0xf4);
    private static readonly (byte R, byte G, byte B) CoinRim = (0xd6, 0xa0, 0x28);
    private static readonly (byte R, byte G, byte B) Coin = (0xf5, 0xc5, 0x42);

    /// <summary>The icon's pixels, RGBA, row by row from the top; each pixel the mean of 4 × 4 samples, so edges are smooth.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = (x + ((sx + 0.5f) / Samples)) / size;
                        var v = (y + ((sy + 0.5f) / Samples)) / size;
                        if (ColourAt(u - 0.5f, v - 0.5f) is { } colour)
                        {
                            (r, g, b, covered) = (r + colour.R, g + colour.G, b + colour.B, covered + 1);
                        }
                    }
                }

                var at = ((y * size) + x) * 4;
                if (covered > 0)
                {
                    pixels[at] = (byte)MathF.Round(r / covered);
                    pixels[at + 1] = (byte)MathF.Round(g / covered);
                    pixels[at + 2] = (byte)MathF.Round(b / covered);
                    pixels[at + 3] = (byte)MathF.Round(covered * 255f / (Samples * Samples));
                }
            }
        }

        return pixels;
    }

    /// <summary>Gives the window its icon; call once the window is open.</summary>
    public static unsafe void SetOnWindow()
    {
        var pixels = Paint(WindowSize);
        fixed (byte* data = pixels)
        {
            // The window keeps a copy of the pixels.
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = WindowSize,
                Height = WindowSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>The colour at a point measured from the centre in icon sides (y down), or null where the icon is clear.</summary>
    private static (byte R, byte G, byte B)? ColourAt(float dx, float dy)
    {
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        if (distance <= 0.105f)
        {
            return Coin;
        }

        if (distance <= 0.13f)
        {
            return CoinRim;
        }

        if (distance is >= 0.27f and <= 0.42f)
        {
            // Degrees clockwise from the top, turned so that segment 0 is centred on the top.
            var angle = (((MathF.Atan2(dx, -dy) * 180f / MathF.PI) + 360f + 22.5f) % 360f);
            var segment = (int)(angle / 45f);
            var within = angle - (segment * 45f);
            if (within >= SegmentGap / 2f && within <= 45f - (SegmentGap / 2f))
            {
                return segment < GreenSegments ? Hit : Fresh;
            }
        }

        // The rounded square: 0.92 of the side, corners of radius 0.2.
        const float Half = 0.46f, Corner = 0.2f;
        var qx = MathF.Max(MathF.Abs(dx) - (Half - Corner), 0f);
        var qy = MathF.Max(MathF.Abs(dy) - (Half - Corner), 0f);
        return MathF.Abs(dx) <= Half && MathF.Abs(dy) <= Half && (qx * qx) + (qy * qy) <= Corner * Corner ? Backdrop : null;
    }
}
