namespace RingShot.Engine.Mathematics;

/// <summary>
/// The engine's seedable random generator. Integer ranges include the first bound and exclude the
/// second, in either order: (20, 70) gives 20…69 and (−20, −70) gives −69…−20. Float ranges include both bounds.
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

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Range(int first, int second)
    {
        if (first == second)
        {
            return first;
        }

        return first < second ? first + random.Next(second - first) : first - random.Next(first - second);
    }

    public float Range(float first, float second)
    {
        var u = random.Next(FloatSteps + 1) / (float)FloatSteps;
        var value = first + ((second - first) * u);
        return MathX.Clamp(value, MathF.Min(first, second), MathF.Max(first, second));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value() => Range(0f, 1f);
}
