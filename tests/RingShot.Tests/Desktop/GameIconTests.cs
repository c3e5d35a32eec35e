/*
 * Paints the icon once at 64 × 64 pixels and keeps the RGBA bytes in a static buffer that the
 * tests share. At turns a place given as fractions of width and height into one pixel, and the
 * tests compare its colour, its alpha, or the set of alphas over the whole picture.
 */
using RingShot.Desktop;

namespace RingShot.Tests.Desktop;

public sealed class GameIconTests
{
    private const int Size = 64;
    private static readonly byte[] Pixels = GameIcon.Paint(Size);

    private static (byte R, byte G, byte B, byte A) At(float u, float v)
    {
        // Rows of four-byte pixels: u = 0.5 and v = 0.16 give column 32 and row 10, so byte (10 *
        // 64 + 32) * 4 = 2688. Both fractions must stay below 1, or the index leaves its row or
        // the buffer.
        var at = (((int)(v * Size) * Size) + (int)(u * Size)) * 4;
        return (Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0xf5, 0xc5, 0x42)]
    [InlineData(0.5f, 0.16f, 0x3c, 0xc8, 0x6e)]
    [InlineData(0.84f, 0.5f, 0x3c, 0xc8, 0x6e)]
    [InlineData(0.16f, 0.5f, 0xe8, 0xec, 0xf4)]
    [InlineData(0.5f, 0.06f, 0x1a, 0x22, 0x3a)]
    [InlineData(0.3f, 0.5f, 0x1a, 0x22, 0x3a)]
    public void The_icon_shows_a_coin_in_a_ring_of_green_and_fresh_segments_on_a_dark_square(float u, float v, int r, int g, int b)
    {
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)255), At(u, v));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.99f, 0f)]
    [InlineData(0f, 0.99f)]
    [InlineData(0.99f, 0.99f)]
    [InlineData(0.5f, 0.01f)]
    public void Its_corners_and_edges_are_clear(float u, float v)
    {
        Assert.Equal(0, At(u, v).A);
    }

    [Fact]
    public void Its_outline_is_smoothed_with_part_covered_pixels()
    {
        var alphas = Enumerable.Range(0, Size * Size).Select(i => Pixels[(i * 4) + 3]).ToHashSet();

        Assert.Contains(alphas, a => a is > 0 and < 255);
    }
}
