using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>A coin taken on the road flies from where it was on screen into the coin label, then hides.</summary>
public sealed class CoinFlight : Component
{
    public Rect? Coin;
    public Rect? Target;
    public float Seconds = 0.6f;
    private Vector2 from;
    private float age = -1f;

    internal bool IsFlying => age >= 0f;

    /// <summary>Starts the flight at a point of the window, in pixels from its top-left corner.</summary>
    public void Fly(Vector2 screenPoint)
    {
        if (Coin is null || Target is null)
        {
            return;
        }

        from = World.Interface.Tree.ScreenToCanvas(screenPoint);
        age = 0f;
        Coin.Object.SetActive(true);
        Place(0f);
    }

    protected override void OnFrame()
    {
        if (age < 0f || Coin is null)
        {
            return;
        }

        age += Time.DeltaTime;
        if (age >= Seconds)
        {
            age = -1f;
            Coin.Object.SetActive(false);
            return;
        }

        Place(age / Seconds);
    }

    private void Place(float t)
    {
        var to = World.Interface.Tree.ScreenToCanvas(Target!.ScreenCenter);
        var eased = t * t * (3f - (2f * t));
        var arc = new Vector2(0f, 260f * MathF.Sin(t * MathF.PI));
        Coin!.AnchoredPosition = Vector2.Lerp(from, to, eased) + arc;
        Coin.Object.LocalScale = Vector3.One * (1.3f - (0.5f * t));
    }
}
