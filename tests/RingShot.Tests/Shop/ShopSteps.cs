using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.Shop;
using RingShot.UI;

namespace RingShot.Tests.Shop;

/// <summary>Steps of shopping on the real game scene.</summary>
internal static class ShopSteps
{
    public static BlockContent Block(this HeadlessHost host) => host.World.FindFirst<BlockContent>()!;

    public static SnapScrolling Carousel(this HeadlessHost host) => host.World.FindFirst<SnapScrolling>()!;

    public static WidgetGroup Window(this HeadlessHost host) => UIController.Instance.shopUI!;

    public static string ButtonLabel(this HeadlessHost host) => host.Block().textButton!.Value;

    public static string Price(this HeadlessHost host) => host.Block().costPanel!.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    public static bool PriceShown(this HeadlessHost host) => host.Block().costPanel!.ActiveSelf;

    public static bool CanPress(this HeadlessHost host) => host.Block().button!.IsInteractable;

    public static void OpenShop(this HeadlessHost host)
    {
        host.Click(GameInterface.ShopName);
        host.RunUntil("the shop has faded in", () => host.Window().Alpha >= 1f, maxFrames: 60);
    }

    public static void CloseShop(this HeadlessHost host)
    {
        host.Click(ShopWindow.CloseName);
        host.RunUntil("the shop has faded out", () => host.Window().Alpha <= 0f, maxFrames: 60);
    }

    /// <summary>
    /// Drags the carousel sideways by <paramref name="canvasUnits"/> (negative: toward later panels) over the frames
    /// given; held still before the release unless it is a flick.
    /// </summary>
    public static void DragCarousel(this HeadlessHost host, float canvasUnits, int frames = 30, bool hold = true)
    {
        var at = host.World.Interface.Tree.Find(ShopWindow.CarouselName)!.Placement.Center;
        host.PressAt(at);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.MoveAt(at + new Vector2(canvasUnits * i / frames, 0f));
            host.Step();
        }

        if (hold)
        {
            host.Step(30);
        }

        host.ReleaseAt(at + new Vector2(canvasUnits, 0f));
        host.Step();
    }

    /// <summary>Steps until the carousel rests with a panel exactly in place; returns that panel.</summary>
    public static int Settle(this HeadlessHost host)
    {
        var snap = host.Carousel();
        var content = snap.Object.GetComponent<Rect>()!;
        host.RunUntil(
            "the carousel rests on a panel",
            () => MathF.Abs(content.AnchoredPosition.X - snap.PanelPlaces[snap.SelectedPanId].X) < 0.5f && snap.scrollRect!.Velocity == Vector2.Zero,
            maxFrames: 600);
        return snap.SelectedPanId;
    }

    /// <summary>Clicks the block's one button and steps the frame that carries the click.</summary>
    public static void ClickAction(this HeadlessHost host)
    {
        host.Click(ShopWindow.ActionName);
        host.Step();
    }

    public static void SetMoney(this HeadlessHost host, int coins)
    {
        MoneyController.Instance.Money = coins;
        host.Step(3);
    }
}
