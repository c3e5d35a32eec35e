/*
 * Checks the chain of ever smaller pictures, stored one after another as four bytes a pixel,
 * starting with the full-size picture.
 */
using RingShot.Desktop.Interface;

namespace RingShot.Tests.Interface;

public sealed class MipChainTests
{
    /// <summary>
    /// Each side halves, rounding down but not below one: 5 × 3 goes to 2 × 1 and then 1 × 1, which
    /// makes three levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(128, 128, 8)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 3, 3)]
    public void Levels_run_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void Each_level_averages_the_one_above_after_the_picture_itself()
    {
        // 4 × 2: left half red 0 and 200, right half red 100 and 255; the other channels keep their own values.
        byte[] picture =
        [
            0, 10, 20, 255,   200, 10, 20, 255,   100, 10, 20, 0,   255, 10, 20, 0,
            0, 10, 20, 255,   200, 10, 20, 255,   100, 10, 20, 0,   255, 10, 20, 0,
        ];

        var chain = MipChain.Build(picture, 4, 2);

        Assert.Equal((8 + 2 + 1) * 4, chain.Length);
        Assert.Equal(picture, chain[..32]);
        // Channels are averaged separately, with no weighting by the fourth. A half rounds up:
        // (100 + 255) / 2 = 177.5 gives 178.
        Assert.Equal(new byte[] { 100, 10, 20, 255, 178, 10, 20, 0 }, chain[32..40]);
        Assert.Equal(new byte[] { 139, 10, 20, 128 }, chain[40..44]);
    }

    [Fact]
    public void A_side_already_one_pixel_keeps_its_length_while_the_other_halves()
    {
        byte[] picture = [0, 0, 0, 0, 40, 40, 40, 40, 80, 80, 80, 80, 120, 120, 120, 120];

        var chain = MipChain.Build(picture, 1, 4);

        // Skips the 16 bytes of the picture. Pixels pair up along the long side only: 0 and 40
        // give 20, 80 and 120 give 100, and those two give 60.
        Assert.Equal(new byte[] { 20, 20, 20, 20, 100, 100, 100, 100, 60, 60, 60, 60 }, chain[16..]);
    }
}
