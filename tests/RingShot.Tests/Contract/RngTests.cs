/*
 * Checks the bounds and the repeatability of Rng. The range tests make many draws from a fixed
 * seed, so each run sees the same values, and hold them against the bounds. The last test compares
 * whole sequences, among them those of a reseeded generator and of a world's own Random.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Tests.Contract;

public sealed class RngTests
{
    private const int Draws = 20000;

    /// <summary>
    /// The excluded bound is the second argument, not the greater one: (0, 3) gives 0 to 2, but (3,
    /// 0) gives 1 to 3. Equal bounds give that value.
    /// </summary>
    [Theory]
    [InlineData(20, 70, 20, 69)]
    [InlineData(-20, -70, -69, -20)]
    [InlineData(0, 3, 0, 2)]
    [InlineData(3, 0, 1, 3)]
    [InlineData(-1, 1, -1, 0)]
    [InlineData(5, 5, 5, 5)]
    public void An_integer_range_includes_the_first_bound_and_excludes_the_second_in_either_order(int first, int second, int low, int high)
    {
        var rng = new Rng(7);
        var seen = new SortedSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(rng.Range(first, second));
        }

        // The set is sorted and free of repeats, so equality means that each allowed value was
        // drawn and no other.
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, -3f)]
    [InlineData(1.5f, 1.5f)]
    public void A_float_range_stays_within_both_bounds_and_reaches_close_to_each(float first, float second)
    {
        var rng = new Rng(7);
        var low = MathF.Min(first, second);
        var high = MathF.Max(first, second);
        // For equal bounds the margin is zero, so each draw must be exactly that value.
        var margin = (high - low) * 0.001f;
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var v = rng.Range(first, second);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }

        Assert.InRange(min, low, low + margin);
        Assert.InRange(max, high - margin, high);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        static List<float> Draw(Rng rng) =>
            [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? rng.Range(0, 1000) : rng.Range(0f, 1f))];

        var reseeded = new Rng(1);
        // A draw moves the generator off its start, so Reseed has something to undo.
        reseeded.Range(0, 10);
        reseeded.Reseed(42);

        Assert.Equal(Draw(new Rng(42)), Draw(new Rng(42)));
        Assert.Equal(Draw(new Rng(42)), Draw(reseeded));
        Assert.Equal(Draw(new Rng(42)), Draw(new World(42).Random));
        Assert.NotEqual(Draw(new Rng(42)), Draw(new Rng(43)));
    }
}
