using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Player;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>The game scene's canvas: the tap area behind everything, the coin label, the start overlay.</summary>
public static class GameInterface
{
    public const string TapName = "Tap";
    public const string CoinLabelName = "TextMoney";
    public const string StartOverlayName = "StartUI";

    private static readonly ColorF Ink = ColorF.FromHex("#FFFFFF");
    private static readonly ColorF Shade = new(0.05f, 0.07f, 0.12f, 0.55f);

    /// <summary>Builds the canvas and wires the interface controller and the coin balance to it.</summary>
    public static SceneObject Build(string tapHint)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();

        var tap = canvas.CreateChild(TapName);
        tap.AddComponent<Rect>().Stretch();
        tap.AddComponent<Image>().Color = ColorF.Clear;
        tap.AddComponent<Tap>();

        var coins = CoinCounter(canvas);
        var overlay = StartOverlay(canvas, tapHint);

        var ui = canvas.AddComponent<UIController>();
        ui.startUI = overlay;
        canvas.AddComponent<MoneyController>().textMoney = coins;
        return canvas;
    }

    private static Text CoinCounter(SceneObject canvas)
    {
        var panel = canvas.CreateChild("Coins");
        var rect = panel.AddComponent<Rect>();
        rect.Anchor = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(1f, 1f);
        rect.Size = new Vector2(330f, 120f);
        rect.AnchoredPosition = new Vector2(-36f, -48f);
        var back = panel.AddComponent<Image>();
        back.Sprite = Icons.Pill;
        back.Color = Shade;
        back.PointerTarget = false;

        var icon = panel.CreateChild("CoinIcon");
        var iconRect = icon.AddComponent<Rect>();
        iconRect.Anchor = new Vector2(0f, 0.5f);
        iconRect.Pivot = new Vector2(0f, 0.5f);
        iconRect.Size = new Vector2(88f, 88f);
        iconRect.AnchoredPosition = new Vector2(16f, 0f);
        var coin = icon.AddComponent<Image>();
        coin.Sprite = Icons.Coin;
        coin.Color = ColorF.FromHex("#FFC83D");
        coin.PointerTarget = false;

        var label = panel.CreateChild(CoinLabelName);
        var labelRect = label.AddComponent<Rect>();
        labelRect.Stretch(new Vector2(120f, 0f), new Vector2(28f, 0f));
        var text = label.AddComponent<Text>();
        text.Value = "0";
        text.FontSize = 72f;
        text.Alignment = TextAlignment.Right;
        text.Color = Ink;
        text.PointerTarget = false;
        return text;
    }

    private static WidgetGroup StartOverlay(SceneObject canvas, string tapHint)
    {
        var overlay = canvas.CreateChild(StartOverlayName);
        overlay.AddComponent<Rect>().Stretch();
        var group = overlay.AddComponent<WidgetGroup>();

        // Presses fall through the overlay's empty area to the tap element behind it.
        var hand = overlay.CreateChild("Hand");
        var handRect = hand.AddComponent<Rect>();
        handRect.Anchor = new Vector2(0.5f, 0.8f);
        handRect.Size = new Vector2(220f, 220f);
        var handImage = hand.AddComponent<Image>();
        handImage.Sprite = Icons.Hand;
        handImage.Color = Ink;
        handImage.PointerTarget = false;
        var pulse = hand.AddComponent<Animator>();
        pulse.Graph = new AnimatorGraph("Pulse").State("Pulse", Pulse());

        var hint = overlay.CreateChild("Hint");
        var hintRect = hint.AddComponent<Rect>();
        hintRect.Anchor = new Vector2(0.5f, 0.69f);
        hintRect.Size = new Vector2(960f, 120f);
        var text = hint.AddComponent<Text>();
        text.Value = tapHint;
        text.FontSize = 80f;
        text.Color = Ink;
        text.Effect = TextEffect.Outline;
        text.EffectColor = new ColorF(0f, 0f, 0f, 0.45f);
        text.EffectDistance = 4f;
        text.PointerTarget = false;
        return group;
    }

    private static AnimationClip Pulse()
    {
        var small = new Vector3(0.86f, 0.86f, 1f);
        return new AnimationClip("Pulse", 1.2f, loop: true)
            .With(new ScaleTween(Vector3.One, small) { Duration = 0.6f })
            .With(new ScaleTween(small, Vector3.One) { Start = 0.6f, Duration = 0.6f });
    }
}
