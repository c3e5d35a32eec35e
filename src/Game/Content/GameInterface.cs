using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Player;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The game scene's canvas: the tap area behind everything; along the top pause, back to the menu and restart, then
/// add coins and the coin label; under them the settings button with its drop-down (sound, options, privacy, more
/// games) on the left and the shop button on the right, the level between them (on the play board); a coin that flies into the
/// label; the start overlay under the read-outs of a loss; the shop window and the rating prompt over everything.
/// </summary>
public static class GameInterface
{
    public const string TapName = "Tap";
    public const string CoinLabelName = "TextMoney";
    public const string StartOverlayName = "StartUI";
    public const string PauseName = "Pause";
    public const string SettingsName = "Settings";
    public const string SettingsMenuName = "SettingsMenu";
    public const string SoundName = "Sound";
    public const string OptionsName = "OptionsButton";
    public const string PrivacyName = "Privacy";
    public const string MoreGamesName = "MoreGames";
    public const string BackName = "Back";
    public const string RestartName = "Restart";
    public const string AddCoinsName = "AddCoins";
    public const string ShopName = "Shop";
    public const string FlyingCoinName = "FlyingCoin";
    public const string RecordBannerName = "RecordBanner";

    /// <summary>The settings button's animator triggers.</summary>
    public const string Show = "show";
    public const string Hide = "hide";

    private const float Edge = 36f;
    private const float Top = 48f;
    private const float Round = 150f;
    private const float Gap = 20f;

    /// <summary>The second row of buttons, under the first.</summary>
    private const float SecondRow = Top + Round + Gap;

    /// <summary>Where the start overlay's hand begins: under the level and the read-out of a loss.</summary>
    private const float HandTop = 420f;
    private const float SettingsSeconds = 0.2f;

    /// <summary>Where a new record is celebrated: under the level, over the tower.</summary>
    private const float BannerTop = 320f;

    /// <summary>Keys that press the tap area, for playing on a keyboard (Space is the screenshot key) or a gamepad.</summary>
    public static readonly Key[] FireKeys = [Key.Enter, Key.Up, Key.GamepadSouth, Key.GamepadTrigger];

    private static readonly Vector3 Folded = new(1f, 0.2f, 1f);

    /// <summary>Builds the canvas and wires the interface controller, the coin balance and the rating prompt to it.</summary>
    /// <param name="options">The options window that the drop-down's options button opens.</param>
    public static GameCanvas Build(GameAssets assets, OptionsPanel options)
    {
        var canvas = Ui.Canvas();
        var ui = canvas.Inside;
        ui.Image(TapName, color: ColorF.Clear).Fill().With<Tap>().With<KeyPress>(k => k.Keys = FireKeys);
        var controller = canvas.Add<UIController>();

        var pause = ui.IconButton(PauseName, Icons.Pause, UiTheme.BarShade).At(Anchor.TopLeft, Edge, Top, Round, Round);
        ui.IconButton(BackName, Icons.Back, UiTheme.BarShade).At(Anchor.TopLeft, Edge + Round + Gap, Top, Round, Round).With<BackToMenu>();
        ui.IconButton(RestartName, Icons.Restart, UiTheme.BarShade).At(Anchor.TopLeft, Edge + (2f * (Round + Gap)), Top, Round, Round).With<UtilitieRestart>();
        var settings = ui.IconButton(SettingsName, Icons.Gear, UiTheme.BarShade).At(Anchor.TopLeft, Edge, SecondRow, Round, Round).Animate(SettingsGraph());
        var drop = settings.Inside.Window(SettingsMenuName).Under(Gap, Round, (4f * Round) + (3f * Gap));
        var sound = drop.Inside.IconButton(SoundName, Icons.Sound, UiTheme.BarShade).At(Anchor.Top, 0f, 0f, Round, Round);
        var soundIcon = sound.Face.Add<SoundIcon>();
        soundIcon.On = Icons.Sound;
        soundIcon.Off = Icons.SoundOff;
        drop.Inside.IconButton(OptionsName, Icons.Options, UiTheme.BarShade).At(Anchor.Top, 0f, Round + Gap, Round, Round).Button.OnClick.AddSceneListener(options.Open);
        var privacy = drop.Inside.IconButton(PrivacyName, Icons.Privacy, UiTheme.BarShade).At(Anchor.Top, 0f, 2f * (Round + Gap), Round, Round);
        var moreGames = drop.Inside.IconButton(MoreGamesName, Icons.MoreGames, UiTheme.BarShade).At(Anchor.Top, 0f, 3f * (Round + Gap), Round, Round);

        var addCoins = ui.IconButton(AddCoinsName, Icons.Plus, UiTheme.Gold, UiTheme.BarShade).At(Anchor.TopRight, Edge + 330f + Gap, Top, 120f, 120f);
        var shop = ui.IconButton(ShopName, Icons.Cart, UiTheme.BarShade).At(Anchor.TopRight, Edge, SecondRow, Round, Round);

        // Presses fall through the overlay's empty area to the tap element behind it.
        var overlay = ui.Group(StartOverlayName);
        overlay.Inside.Icon("Hand", Icons.Hand).At(Anchor.Top, 0f, HandTop, 180f, 180f).Animate(new AnimatorGraph("Pulse").State("Pulse", Pulse()));
        overlay.Inside.Text("Hint", Texts.TapToShoot, 72f).Wrap().At(Anchor.Top, 0f, HandTop + 190f, 700f, 160f).Outline(UiTheme.HintOutline);

        // Under the shop and the rating prompt, which can open as the tower that beat a record sinks.
        var banner = RecordBanner(ui);

        controller.startUI = overlay.Group;
        controller.buttonSettings = settings.Button;
        controller.buttonSound = sound.Button;
        controller.linkPrivacyPolicy = Links.PrivacyPolicy;
        controller.buttonPrivacyPolicy = privacy.Button;
        controller.linkMoreGames = Links.MoreGames;
        controller.buttonMoreGames = moreGames.Button;
        controller.buttonShop = shop.Button;
        controller.shopUI = ui.Hang(ShopWindow.Build(controller, assets)).Group;
        controller.buttonAddMoney = addCoins.Button;

        // Over the shop too, so the balance shows while buying.
        var coins = ui.Icon("Coins", Icons.Pill, UiTheme.BarShade).At(Anchor.TopRight, Edge, Top, 330f, 120f).Inside;
        var coinIcon = coins.Icon("CoinIcon", Icons.Coin, UiTheme.Gold).At(Anchor.Left, 16f, 0f, 88f, 88f);
        var money = coins.Caption(CoinLabelName, "0", 72f).Fill(left: 120f, right: 28f).Font(72f, TextAlignment.Right);
        canvas.Add<MoneyController>().textMoney = money.Text;

        var flying = ui.Icon(FlyingCoinName, Icons.Coin, UiTheme.Gold).Off();
        flying.Rect.Anchor = Vector2.Zero;
        flying.Rect.Size = new Vector2(88f, 88f);
        var flight = canvas.Add<CoinFlight>();
        flight.Coin = flying.Rect;
        flight.Target = coinIcon.Rect;
        var rate = ui.Hang(RatePanel.Build());
        return new GameCanvas(canvas, pause.Button, flight, rate, banner);
    }

    /// <summary>"New record!" and the records beaten, on a plate that lets every press through.</summary>
    private static RecordBanner RecordBanner(Ui ui)
    {
        var plate = ui.Icon(RecordBannerName, Icons.Panel, UiTheme.BannerPlate).At(Anchor.Top, 0f, BannerTop, 820f, 212f).With<WidgetGroup>(g => g.Alpha = 0f);
        var title = plate.Inside.Text("Title", Texts.NewRecord, 76f).At(Anchor.Top, 0f, 24f, 780f, 96f);
        title.Text.Color = UiTheme.Gold;
        var lines = plate.Inside.Caption("Lines", string.Empty, 56f).Fill(30f, 28f, 30f, 122f);
        var banner = plate.Add<RecordBanner>();
        banner.Group = plate.Group;
        banner.Lines = lines.Text;
        return banner;
    }

    /// <summary>"show" unfolds the drop-down under the button and lets it take presses; "hide" folds it and lets them through.</summary>
    private static AnimatorGraph SettingsGraph() => new AnimatorGraph("Folded")
        .State(Show, new AnimationClip(Show, SettingsSeconds)
            .With(new GroupSwitchTween(true) { Target = SettingsMenuName })
            .With(new GroupAlphaTween(0f, 1f) { Target = SettingsMenuName, Duration = SettingsSeconds })
            .With(new FitScaleTween(Folded, Vector3.One) { Target = SettingsMenuName, Duration = SettingsSeconds, Ease = Ease.Out }))
        .State(Hide, new AnimationClip(Hide, SettingsSeconds)
            .With(new GroupSwitchTween(false) { Target = SettingsMenuName })
            .With(new GroupAlphaTween(1f, 0f) { Target = SettingsMenuName, Duration = SettingsSeconds })
            .With(new FitScaleTween(Vector3.One, Folded) { Target = SettingsMenuName, Duration = SettingsSeconds, Ease = Ease.In }))
        .Trigger(Show, Show)
        .Trigger(Hide, Hide);

    private static AnimationClip Pulse()
    {
        var small = new Vector3(0.86f, 0.86f, 1f);
        return new AnimationClip("Pulse", 1.2f, loop: true)
            .With(new ScaleTween(Vector3.One, small) { Duration = 0.6f })
            .With(new ScaleTween(small, Vector3.One) { Start = 0.6f, Duration = 0.6f });
    }
}
