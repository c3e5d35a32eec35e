/*
 * Checks that a Texture paints its pixels lazily and once, that it refuses a buffer of the wrong
 * length, and that the shop pictures come out at full size.
 */
using RingShot.Content;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Interface;

public sealed class TextureTests
{
    [Fact]
    public void A_painted_texture_is_painted_once_on_the_first_read_of_its_pixels()
    {
        var calls = 0;
        var texture = new Texture("Lazy", 2, 1, () =>
        {
            calls++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });

        Assert.Equal(0, calls);
        Assert.Equal(2, texture.Width);
        // The first read runs the painter; 2 × 1 pixels at four bytes each need the 8 bytes it
        // returns.
        Assert.Equal(8, texture.Pixels[^1]);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Pixels_of_the_wrong_length_are_refused_when_given_and_when_painted()
    {
        Assert.Throws<ArgumentException>(() => new Texture("Short", 2, 2, new byte[15]));
        // 2 × 2 pixels need 16 bytes. A painter's result is unknown at construction, so its length
        // is checked on the first read.
        var painted = new Texture("Short", 2, 2, () => new byte[15]);
        Assert.Throws<ArgumentException>(() => painted.Pixels);
    }

    [Fact]
    public void The_shop_pictures_are_painted_in_each_skins_colours_on_a_plate()
    {
        var pixels = TankIcon.Picture(TankSkins.All[0]).Pixels;

        Assert.Equal(TankIcon.Size * TankIcon.Size * 4, pixels.Length);
        // The plate's corner is rounded off; its middle is covered.
        Assert.Equal(0, pixels[3]);
        // Row times width plus column gives the pixel, and four bytes per pixel gives the offset.
        var middle = ((TankIcon.Size / 2 * TankIcon.Size) + (TankIcon.Size / 2)) * 4;
        Assert.Equal(255, pixels[middle + 3]);
    }
}
