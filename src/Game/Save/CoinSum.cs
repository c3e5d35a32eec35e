namespace RingShot.Save;

/// <summary>Coin arithmetic that stops at the ends of the balance's range instead of wrapping round.</summary>
public static class CoinSum
{
    /// <summary>The balance changed by <paramref name="amount"/>, held within the range of an int.</summary>
    public static int Add(int balance, long amount) => (int)Math.Clamp(balance + amount, int.MinValue, int.MaxValue);
}
