namespace RingShot.Engine.Mathematics;

/// <summary>
/// The engine's seedable random generator. Integer ranges include the first bound and exclude the
/// second, in either order: (20, 70) gives 20…69 and (−20, −70) gives −69…−20. Float ranges include both bounds.
/// <para>Its state is the seed and the number of draws since seeding (<see cref="State"/>); every range that draws takes
/// exactly one number of the underlying sequence, so <see cref="Restore"/> brings back any earlier state exactly.</para>
/// </summary>
public sealed class Rng
{
    private const int FloatSteps = 1 << 24;
    private Random random;

    public Rng(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Numbers drawn since the generator was last seeded.</summary>
    public long Draws { get; private set; }

    /// <summary>Where the generator stands: its seed and the draws since.</summary>
    public RngState State => new(Seed, Draws);

    public void Reseed(int seed)
    {
        Seed = seed;
        Draws = 0;
        random = new Random(seed);
    }

    /// <summary>Seeds the generator again and draws past what <paramref name="state"/> had drawn, so the next number is the one that came next there.</summary>
    public void Restore(RngState state)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(state.Draws);
        Reseed(state.Seed);
        for (var i = 0L; i < state.Draws; i++)
        {
            random.Next();
        }

        Draws = state.Draws;
    }

    public int Range(int first, int second)
    {
        if (first == second)
        {
            return first;
        }

        Draws++;
        return first < second ? first + random.Next(second - first) : first - random.Next(first - second);
    }

    public float Range(float first, float second)
    {
        Draws++;
        var u = random.Next(FloatSteps + 1) / (float)FloatSteps;
        var value = first + ((second - first) * u);
        return MathX.Clamp(value, MathF.Min(first, second), MathF.Max(first, second));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value() => Range(0f, 1f);
}
