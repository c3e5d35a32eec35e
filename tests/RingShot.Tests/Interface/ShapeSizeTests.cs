/*
 * Checks that a drawn size is rounded up to a power of two between 32 and 256: 32.5 gives 64,
 * while 0 gives 32 and 900 gives 256.
 */
using RingShot.Desktop.Interface;

namespace RingShot.Tests.Interface;

public sealed class ShapeSizeTests
{
    [Theory]
    [InlineData(0f, 32)]
    [InlineData(20f, 32)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 64)]
    [InlineData(65f, 128)]
    [InlineData(128f, 128)]
    [InlineData(200f, 256)]
    [InlineData(900f, 256)]
    public void A_shape_is_drawn_into_the_smallest_power_of_two_that_covers_it_up_to_full_size(float drawn, int size) =>
        Assert.Equal(size, WidgetTextures.ShapeSizeFor(drawn));
}
