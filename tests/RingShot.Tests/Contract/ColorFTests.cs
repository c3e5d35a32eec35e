/*
 * Checks ColorF.Matches around its tolerance, in both directions, by shifting one base colour by
 * small amounts.
 */
using RingShot.Engine.Mathematics;

namespace RingShot.Tests.Contract;

public sealed class ColorFTests
{
    /// <summary>
    /// The differences count together as a distance: four of 0.000004 give 0.000008 and match,
    /// while four of 0.000006 give 0.000012 and do not, though each alone is below 0.00001.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(0.000009f, 0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, -0.000009f, true)]
    [InlineData(0.00002f, 0f, 0f, 0f, false)]
    [InlineData(0f, -0.00002f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0.00002f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0.00002f, false)]
    [InlineData(0.000004f, 0.000004f, 0.000004f, 0.000004f, true)]
    [InlineData(0.000006f, 0.000006f, 0.000006f, 0.000006f, false)]
    public void Colours_match_when_their_four_components_lie_less_than_a_hundred_thousandth_apart(float dr, float dg, float db, float da, bool matches)
    {
        var a = new ColorF(0.5f, 0.25f, 0.75f, 0.5f);
        var b = new ColorF(a.R + dr, a.G + dg, a.B + db, a.A + da);

        Assert.Equal(matches, a.Matches(b));
        Assert.Equal(matches, b.Matches(a));
    }
}
