/*
 * Checks the game's colour palettes for contrast and for their place in the list. The theory takes
 * a palette by its enum value, picks a vision matrix by name and measures pairs of colours with
 * Difference. Difference runs both colours through Lab, which linearises, applies the matrix,
 * clamps and converts to CIELAB, so a distance is what that viewer would see. The fact needs no
 * matrix: it checks the order and size of the list and that no segment colour matches the hit
 * colour.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Mathematics;
using RingShot.Save;

namespace RingShot.Tests.Towers;

/// <summary>
/// The colour-blind palettes seen as their players see them: each colour is passed through the simulation of a full
/// dichromacy (Machado, Oliveira and Fernandes 2009, severity 1, on linear RGB) and the colours that must read apart
/// are compared in CIELAB (ΔE 1976).
/// </summary>
public sealed class PaletteTests
{
    /// <summary>Apart at a glance: a ΔE of about 2 is just noticeable, 40 is a plainly different colour.</summary>
    private const float Apart = 40f;

    /// <summary>Walls and segments need only read as different things.</summary>
    private const float Distinct = 25f;

    /// <summary>
    /// The keys must equal the vision names in the theory's inline data, or the lookup throws.
    /// Identity leaves colours as they are, so normal vision runs through the same path.
    /// </summary>
    private static readonly Dictionary<string, Matrix4x4> Vision = new()
    {
        ["deuteranopia"] = Rows((0.367322f, 0.860646f, -0.227968f), (0.280085f, 0.672501f, 0.047413f), (-0.011820f, 0.042940f, 0.968881f)),
        ["protanopia"] = Rows((0.152286f, 1.052583f, -0.204868f), (0.114503f, 0.786281f, 0.099216f), (-0.003882f, -0.048116f, 1.051998f)),
        ["tritanopia"] = Rows((1.255528f, -0.076749f, -0.178779f), (-0.078411f, 0.930809f, 0.147602f), (0.004733f, 0.691367f, 0.303900f)),
        ["normal vision"] = Matrix4x4.Identity,
    };

    [Theory]
    [InlineData(Palette.RedGreen, "deuteranopia")]
    [InlineData(Palette.RedGreen, "protanopia")]
    [InlineData(Palette.RedGreen, "normal vision")]
    [InlineData(Palette.BlueYellow, "tritanopia")]
    [InlineData(Palette.BlueYellow, "normal vision")]
    public void A_segment_to_hit_a_hit_one_and_one_hit_twice_stay_apart_for_the_kind_of_vision_the_palette_is_for(Palette palette, string vision)
    {
        // The enum value serves as the list index, so the order of the list has to follow the
        // order of the enum.
        var colours = ColorKits.Palettes()[(int)palette];
        var seen = Vision[vision];
        Assert.True(Difference(colours.Hit, colours.Repeat, seen) >= Apart, $"hit and hit twice look alike under {vision}");
        foreach (var kit in colours.Kits)
        {
            foreach (var fresh in new[] { kit.sigment, kit.smallSigment })
            {
                Assert.True(Difference(fresh, colours.Hit, seen) >= Apart, $"{fresh} to hit looks like the hit colour under {vision}");
                Assert.True(Difference(fresh, kit.wall, seen) >= Distinct, $"{fresh} to hit looks like the wall under {vision}");
                Assert.True(Difference(fresh, kit.ground, seen) >= Distinct, $"{fresh} to hit looks like the ground under {vision}");
            }

            Assert.True(Difference(colours.Hit, kit.ground, seen) >= Distinct, $"the hit colour fades into the ground under {vision}");
        }
    }

    [Fact]
    public void Every_palette_keeps_its_segments_off_the_hit_colour_the_bullet_rule_reads_and_the_game_s_own_comes_first()
    {
        var palettes = ColorKits.Palettes();

        Assert.Equal(PaletteSetting.Count, palettes.Count);
        // Compares segment colours in order, so a reordered kit fails as well as a changed one.
        Assert.Equal(ColorKits.All().Select(k => k.sigment), palettes[(int)Palette.Standard].Kits.Select(k => k.sigment));
        foreach (var colours in palettes)
        {
            Assert.NotEmpty(colours.Kits);
            Assert.DoesNotContain(colours.Kits, k => k.sigment.Matches(colours.Hit) || k.smallSigment.Matches(colours.Hit));
        }
    }

    /// <summary>
    /// Vector3.Transform multiplies a row vector, so each output channel's weights must stand in a
    /// column. With the deuteranopia row, red out is 0.367 R + 0.861 G - 0.228 B; the weights sum
    /// to 1, so white stays white. Transposed, the channels would mix wrongly.
    /// </summary>
    private static Matrix4x4 Rows((float, float, float) r, (float, float, float) g, (float, float, float) b) => new(
        r.Item1, g.Item1, b.Item1, 0f,
        r.Item2, g.Item2, b.Item2, 0f,
        r.Item3, g.Item3, b.Item3, 0f,
        0f, 0f, 0f, 1f);

    private static float Difference(ColorF a, ColorF b, Matrix4x4 seen) => Vector3.Distance(Lab(a, seen), Lab(b, seen));

    private static Vector3 Lab(ColorF colour, Matrix4x4 seen)
    {
        var linear = Vector3.Transform(new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B)), seen);
        // The negative weights and those above 1 can leave the displayable range: pure blue under
        // deuteranopia gives red -0.228, which becomes 0.
        linear = Vector3.Clamp(linear, Vector3.Zero, Vector3.One);
        // Dividing by the white point brings white to about 1 on each axis, so it comes out as L
        // 100 with a and b near 0.
        var x = ((0.4124f * linear.X) + (0.3576f * linear.Y) + (0.1805f * linear.Z)) / 0.95047f;
        var y = (0.2126f * linear.X) + (0.7152f * linear.Y) + (0.0722f * linear.Z);
        var z = ((0.0193f * linear.X) + (0.1192f * linear.Y) + (0.9505f * linear.Z)) / 1.08883f;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return new Vector3((116f * fy) - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>
    /// Undoes the sRGB curve, as the matrices work on linear light: 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The straight piece near zero joins the cube root at the threshold. F(0) is 16/116, so black
    /// gets a lightness of exactly 0.
    /// </summary>
    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
}
