using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.Shop;

/// <summary>
/// The answer to "Buy" pressed with too few coins (the button does not take the click): the price turns red and a
/// short message says why, for <see cref="ShowTime"/> real seconds.
/// </summary>
public sealed class ShortOfCoins : Component, IPointerClickReceiver
{
    public Button? Button;
    public Text? Price;
    public WidgetGroup? Message;
    public float ShowTime = 1.5f;
    public ColorF FlashColor = ColorF.FromHex("#FF5A4F");
    private ColorF priceColor = ColorF.White;
    private float left;

    /// <summary>Whether the answer shows now.</summary>
    internal bool IsShowing => left > 0f;

    public void PointerClicked(PointerInfo pointer)
    {
        if (Button is not { Interactable: false } || Price is not { Object.ActiveInHierarchy: true })
        {
            return;
        }

        if (left <= 0f)
        {
            priceColor = Price.Color;
        }

        left = ShowTime;
        Apply();
    }

    protected override void OnFrame()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Time.RealDeltaTime;
        Apply();
    }

    private void Apply()
    {
        var on = left > 0f;
        if (Price is not null)
        {
            Price.Color = on ? FlashColor : priceColor;
        }

        if (Message is not null)
        {
            Message.Alpha = on ? 1f : 0f;
        }
    }
}
