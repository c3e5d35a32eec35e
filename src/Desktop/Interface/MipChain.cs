namespace RingShot.Desktop.Interface;

/// <summary>
/// An RGBA picture followed by each smaller level down to 1 × 1, every level the 2 × 2 average of the one above, in
/// the layout the device uploads in one go. Made on the processor: the driver's own mipmap generation costs far
/// more the first time it runs than averaging a few icons.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels from <paramref name="width"/> × <paramref name="height"/> down to 1 × 1.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    public static byte[] Build(byte[] pixels, int width, int height)
    {
        var total = 0;
        for (int w = width, h = height, level = 0; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        var chain = new byte[total];
        pixels.CopyTo(chain, 0);
        var from = 0;
        var to = width * height * 4;
        var (sw, sh) = (width, height);
        while (sw > 1 || sh > 1)
        {
            var (dw, dh) = (Math.Max(1, sw / 2), Math.Max(1, sh / 2));
            Halve(chain, from, sw, sh, to, dw, dh);
            from = to;
            to += dw * dh * 4;
            (sw, sh) = (dw, dh);
        }

        return chain;
    }

    /// <summary>Each target pixel averages the 2 × 2 source pixels under it (1 × 2 or 2 × 1 where a side is already 1).</summary>
    private static void Halve(byte[] data, int from, int sw, int sh, int to, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(y * 2, sh - 1);
            var y1 = Math.Min((y * 2) + 1, sh - 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(x * 2, sw - 1);
                var x1 = Math.Min((x * 2) + 1, sw - 1);
                var a = from + (((y0 * sw) + x0) * 4);
                var b = from + (((y0 * sw) + x1) * 4);
                var c = from + (((y1 * sw) + x0) * 4);
                var d = from + (((y1 * sw) + x1) * 4);
                var at = to + (((y * dw) + x) * 4);
                for (var k = 0; k < 4; k++)
                {
                    data[at + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) / 4);
                }
            }
        }
    }
}
