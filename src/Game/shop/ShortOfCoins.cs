using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.Shop;

/// <summary>
/// The answer to "Buy" pressed with too few coins (the button does not take the click): the price turns red and a
/// short message says why, for <see cref="showTime"/> real seconds.
/// </summary>
public sealed class ShortOfCoins : Component, IPointerClickReceiver
{
    public Button? button;
    public Text? price;
    public WidgetGroup? message;
    public float showTime = 1.5f;
    public ColorF flashColor = ColorF.FromHex("#FF5A4F");
    private ColorF priceColor = ColorF.White;
    private float left;

    /// <summary>Whether the answer shows now.</summary>
    internal bool IsShowing => left > 0f;

    public void PointerClicked(PointerInfo pointer)
    {
        if (button is not { Interactable: false } || price is not { Object.ActiveInHierarchy: true })
        {
            return;
        }

        if (left <= 0f)
        {
            priceColor = price.Color;
        }

        left = showTime;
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
        if (price is not null)
        {
            price.Color = on ? flashColor : priceColor;
        }

        if (message is not null)
        {
            message.Alpha = on ? 1f : 0f;
        }
    }
}
