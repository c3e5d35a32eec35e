using RingShot.Engine.Core;

namespace RingShot.Shop;

/// <summary>Spins a shop preview about its own up axis: 10 × <see cref="speed"/> degrees per game second.</summary>
public sealed class RotateItemShop : Component
{
    public float speed = 2f;

    protected override void OnFrame() => Object.RotateAboutUp(10f * speed * Time.DeltaTime);
}
