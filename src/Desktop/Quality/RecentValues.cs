namespace RingShot.Desktop.Quality;

/// <summary>The latest values of a series (frame times), kept in a ring of a fixed size, and their median; allocates nothing once made.</summary>
internal sealed class RecentValues(int capacity)
{
    private readonly double[] values = new double[capacity];
    private readonly double[] sorted = new double[capacity];
    private int next;

    /// <summary>How many values it holds, up to its capacity.</summary>
    public int Count { get; private set; }

    public void Add(double value)
    {
        values[next] = value;
        next = (next + 1) % values.Length;
        Count = Math.Min(Count + 1, values.Length);
    }

    public void Clear()
    {
        Count = 0;
        next = 0;
    }

    /// <summary>The median of the latest <paramref name="n"/> values (of all it holds when it holds fewer); 0 when empty.</summary>
    public double Median(int n)
    {
        n = Math.Min(n, Count);
        if (n == 0)
        {
            return 0.0;
        }

        for (var i = 0; i < n; i++)
        {
            sorted[i] = values[(next - 1 - i + values.Length) % values.Length];
        }

        var span = sorted.AsSpan(0, n);
        span.Sort();
        return n % 2 == 1 ? span[n / 2] : (span[(n / 2) - 1] + span[n / 2]) / 2.0;
    }
}
