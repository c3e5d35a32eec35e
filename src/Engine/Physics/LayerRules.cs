namespace RingShot.Engine.Physics;

/// <summary>
/// Which pairs of layers touch, triggers included. Every pair touches except those set apart; a new world sets
/// bullets apart from the player's tank and from each other.
/// </summary>
public sealed class LayerRules
{
    private readonly int[] touches = new int[32];

    public LayerRules()
    {
        Array.Fill(touches, Layers.All);
        Ignore(Layers.Bullet, Layers.Player);
        Ignore(Layers.Bullet, Layers.Bullet);
    }

    public bool Touch(int a, int b) => (touches[a] & Layers.Mask(b)) != 0;

    /// <summary>Whether layer <paramref name="a"/> touches any layer of <paramref name="mask"/>.</summary>
    public bool TouchesAny(int a, int mask) => (touches[a] & mask) != 0;

    public void Ignore(int a, int b) => Set(a, b, false);

    public void Allow(int a, int b) => Set(a, b, true);

    private void Set(int a, int b, bool touch)
    {
        if (touch)
        {
            touches[a] |= Layers.Mask(b);
            touches[b] |= Layers.Mask(a);
        }
        else
        {
            touches[a] &= ~Layers.Mask(b);
            touches[b] &= ~Layers.Mask(a);
        }
    }
}
