using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.GameFlow;
using RingShot.Save;

namespace RingShot.Player;

/// <summary>The coin on top of a tower: it spins, and whatever enters its zone collects it.</summary>
public sealed class Bonus : Component
{
    public int money;
    public float speed = 3f;

    protected override void OnFrame() => Object.RotateAboutUp(speed * 10f * Time.DeltaTime);

    protected override void OnTriggerEntered(Collider other)
    {
        var coins = MoneyController.Instance;
        coins.Money = CoinSum.Add(coins.Money, money);
        Feedback.Instance.Coin(Object.Position);
        Object.Destroy();
    }
}
