using System.Globalization;
using RingShot.Engine.Interface;

namespace RingShot.Save;

/// <summary>
/// The coin balance: every change is stored under "Money" at once and shown on the coin label. A negative stored
/// balance (no play makes one) reads as 0.
/// </summary>
public sealed class MoneyController : Singleton<MoneyController>
{
    private int money;
    public Text? textMoney;

    public int Money
    {
        get => money;
        set
        {
            money = value;
            SaveManager.SetKey("Money", value);
            UpdateMoney();
        }
    }

    protected override void OnStart()
    {
        Money = Math.Max(0, SaveManager.GetKey("Money", 0));
        UpdateMoney();
    }

    private void UpdateMoney()
    {
        var label = textMoney ?? throw new InvalidOperationException($"{Object.Path}: no coin label.");
        label.Value = money.ToString(CultureInfo.InvariantCulture);
    }
}
