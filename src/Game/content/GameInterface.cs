using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Player;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>The game scene's canvas: the tap area behind everything, the start overlay, the shop, the coin label.</summary>
public static class GameInterface
{
    public const string TapName = "Tap";
    public const string CoinLabelName = "TextMoney";
    public const string StartOverlayName = "StartUI";

    private static readonly ColorF Shade = new(0.05f, 0.07f, 0.12f, 0.55f);
    private static readonly ColorF Gold = ColorF.FromHex("#FFC83D");

    /// <summary>Builds the canvas and wires the interface controller and the coin balance to it.</summary>
    public static SceneObject Build(GameAssets assets)
    {
        var canvas = Ui.Canvas();
        var ui = canvas.Inside;
        ui.Image(TapName, color: ColorF.Clear).Fill().With<Tap>();

        // Presses fall through the overlay's empty area to the tap element behind it.
        var overlay = ui.Group(StartOverlayName);
        overlay.Inside.Icon("Hand", Icons.Hand).At(Anchor.Top, 0f, 274f, 220f, 220f).Animate(new AnimatorGraph("Pulse").State("Pulse", Pulse()));
        overlay.Inside.Text("Hint", Texts.TapToShoot, 80f).At(Anchor.Top, 0f, 535f, 960f, 120f).Outline(new ColorF(0f, 0f, 0f, 0.45f));

        var controller = canvas.Add<UIController>();
        controller.startUI = overlay.Group;
        ShopWindow.Build(ui, controller, assets);

        // Over the shop too, so the balance shows while buying.
        var coins = ui.Icon("Coins", Icons.Pill, Shade).At(Anchor.TopRight, 36f, 48f, 330f, 120f).Inside;
        coins.Icon("CoinIcon", Icons.Coin, Gold).At(Anchor.Left, 16f, 0f, 88f, 88f);
        var money = coins.Caption(CoinLabelName, "0", 72f).Fill(left: 120f, right: 28f).Font(72f, TextAlignment.Right);

        canvas.Add<MoneyController>().textMoney = money.Text;
        return canvas;
    }

    private static AnimationClip Pulse()
    {
        var small = new Vector3(0.86f, 0.86f, 1f);
        return new AnimationClip("Pulse", 1.2f, loop: true)
            .With(new ScaleTween(Vector3.One, small) { Duration = 0.6f })
            .With(new ScaleTween(small, Vector3.One) { Start = 0.6f, Duration = 0.6f });
    }
}
