/*
 * Draws sprites into 64 × 64 textures with SpriteRaster and checks single pixels instead of
 * comparing whole pictures. Alpha and Grey read one pixel by column and row, with row 0 at the
 * top. The arrow test works in shape space, from −1 to 1 with y up, and goes through Turn and
 * AlphaAt to reach a pixel.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Shapes;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Interface;

public sealed class SpriteRasterTests
{
    private const int Size = 64;

    /// <summary>
    /// Keyed by the sprite's own name, so that theory rows can carry a plain string. The names must
    /// be unique, or ToDictionary throws, and must match those in Shapes.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Sprites = new[]
    {
        Sprite.Circle("Circle"), Sprite.Ring("Ring", 0.3f), Sprite.RoundedRect("RoundedRect", 20f),
        Icons.Coin, Icons.Hand, Icons.Gear, Icons.Cart, Icons.Plus, Icons.Close, Icons.Star, Icons.Arrow,
        Icons.Sound, Icons.Play, Icons.Privacy, Icons.MoreGames, Icons.Back, Icons.Restart,
    }.ToDictionary(s => s.Name);

    /// <summary>
    /// The flag says whether the centre pixel is fully opaque; it is false for shapes with a hole
    /// or a gap there.
    /// </summary>
    public static TheoryData<string, bool> Shapes => new()
    {
        { "Circle", true },
        { "RoundedRect", true },
        { "Ring", false },
        { "Coin", true },
        { "Plus", true },
        { "Close", true },
        { "Star", true },
        { "Hand", true },
        { "Cart", true },
        { "Arrow", true },
        { "Play", true },
        { "Privacy", true },
        { "Gear", false },
        { "Sound", false },
        { "MoreGames", false },
        { "Back", false },
        { "Restart", false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_white_on_a_clear_ground_with_the_centre_as_the_shape_has_it(string name, bool centreFilled)
    {
        var texture = SpriteRaster.Draw(Sprites[name], Size);

        Assert.Equal(Size * Size * 4, texture.Pixels.Length);
        Assert.Equal(0, Alpha(texture, 0, 0));
        Assert.Equal(0, Alpha(texture, Size - 1, Size - 1));
        // For a false flag any alpha below 255 passes, so a partly covered centre counts as
        // unfilled.
        Assert.Equal(centreFilled, Alpha(texture, Size / 2, Size / 2) == 255);
        // Pixels take four bytes with alpha last; at least one must be both opaque and full in its
        // first colour channel.
        Assert.Contains(Enumerable.Range(0, Size * Size), i => texture.Pixels[(i * 4) + 3] == 255 && texture.Pixels[i * 4] == 255);
    }

    [Fact]
    public void A_shape_the_game_defines_is_drawn_as_its_distance_and_grey_say()
    {
        var texture = SpriteRaster.Draw(new Sprite("LeftHalf", new LeftHalf()), Size);

        // Column 2 is at about x = −0.94, where the distance is negative and so inside. Column 61
        // is at about 0.91, outside.
        Assert.Equal(255, Alpha(texture, 2, Size / 2));
        Assert.Equal(0, Alpha(texture, Size - 3, Size / 2));
        // Half grey is 0.5 × 255 = 127.5, stored as 128.
        Assert.Equal(128, Grey(texture, 2, Size / 2));
        Assert.True(new Sprite("LeftHalf", new LeftHalf()).KeepsAspect);
    }

    [Fact]
    public void Edges_are_smoothed_rather_than_cut()
    {
        var texture = SpriteRaster.Draw(Icons.Disc, Size);
        var row = Enumerable.Range(0, Size / 2).Select(x => Alpha(texture, x, Size / 2)).ToArray();

        Assert.Contains(row, a => a is > 0 and < 255);
        // From the left edge to the centre the alpha must never fall, so the row equals its sorted
        // copy.
        Assert.Equal(row.Order(), row);
    }

    [Fact]
    public void A_rounded_rectangle_has_straight_middles_to_stretch_between_its_corners()
    {
        var texture = SpriteRaster.Draw(Icons.Panel, Size);
        var middle = Size / 2;

        // The two outermost pixels at either end are left out, since the edge may be smoothed
        // there.
        for (var i = 2; i < Size - 2; i++)
        {
            Assert.Equal(255, Alpha(texture, i, middle));
            Assert.Equal(255, Alpha(texture, middle, i));
        }

        Assert.Equal(0, Alpha(texture, 2, 2));
    }

    [Fact]
    public void A_coin_has_a_white_rim_around_a_grey_face()
    {
        var texture = SpriteRaster.Draw(Icons.Coin, Size);

        // Column 3 lies just inside the coin's left edge, on the rim; column 16 is halfway to the
        // centre, on the face.
        var rim = Grey(texture, 3, Size / 2);
        var face = Grey(texture, Size / 4, Size / 2);

        Assert.Equal(255, rim);
        Assert.InRange(face, 150, 240);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-45f)]
    public void An_arrow_points_along_its_angle(float angle)
    {
        // The probe points are given for an arrow pointing right and turned with it, so the same
        // two checks serve any angle.
        var texture = SpriteRaster.Draw(new Sprite("Arrow", new ArrowShape(angle)), Size);

        // Beside the shaft the head is wide near the tip, and there is nothing near the tail.
        Assert.Equal(255, AlphaAt(texture, Turn(0.3f, 0.35f, angle)));
        Assert.Equal(0, AlphaAt(texture, Turn(-0.5f, 0.35f, angle)));
    }

    /// <summary>A point of shape space (x right, y up, -1 to 1) turned counter-clockwise.</summary>
    private static (float X, float Y) Turn(float x, float y, float degrees)
    {
        // Turning (0.3, 0.35) by 90 degrees gives (−0.35, 0.3).
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return ((x * cos) - (y * sin), (x * sin) + (y * cos));
    }

    /// <summary>
    /// Maps −1 to 1 onto the pixels and flips y, because rows run downwards: in a 64-pixel texture
    /// (−0.35, 0.3) becomes column 20, row 22.
    /// </summary>
    private static byte AlphaAt(Texture texture, (float X, float Y) p) =>
        Alpha(texture, (int)((p.X + 1f) * 0.5f * texture.Width), (int)((1f - p.Y) * 0.5f * texture.Height));

    private static byte Alpha(Texture texture, int x, int y) => texture.Pixels[(((y * texture.Width) + x) * 4) + 3];

    /// <summary>
    /// Reads the first colour channel alone, which is enough where the colour is a shade of grey.
    /// </summary>
    private static byte Grey(Texture texture, int x, int y) => texture.Pixels[((y * texture.Width) + x) * 4];

    /// <summary>The left half of the square in mid grey.</summary>
    private sealed class LeftHalf : SpriteShape
    {
        /// <summary>
        /// The distance is negative left of the middle, which counts as inside; the edge width is
        /// not needed.
        /// </summary>
        public override (float Distance, float Grey) Sample(Vector2 p, float edge) => (p.X, 0.5f);
    }
}
