using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Shop;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The shop window <c>shopUI</c>: hidden at load, faded in by the shop button. Its panel holds a carousel of the tank
/// skins, the panel of the tank in use marked, with the name of the tank in place, its price and one button under it
/// that buys the skin in place or puts it on; "Buy" pressed with too few coins turns the price red and says so. Open, it owns every press, so that none
/// reaches the play behind it; its close cross (and Esc) calls <see cref="UIController.HideShop"/>.
/// </summary>
public static class ShopWindow
{
    public const string Name = "ShopUI";
    public const string PanelName = "ShopPanel";
    public const string CloseName = "CloseShop";
    public const string CarouselName = "Carousel";
    public const string ContentName = "Content";
    public const string ActionName = "ButtonBuy";
    public const string CostName = "CostPanel";
    public const string NameLabel = "TankName";
    public const string InUseName = "InUse";
    public const string ShortName = "NotEnoughCoins";

    /// <summary>Width and height of a panel before enlargement; the carousel's viewport is one panel wide.</summary>
    public const float PanelSize = 420f;

    /// <summary>Gap between panels: room for the panel in place at 1.6 times its size beside its neighbours at 1.1.</summary>
    public const float PanelGap = 180f;

    /// <summary>Builds the window with its carousel and wires them to the interface controller.</summary>
    public static UiNode Build(UIController controller, GameAssets assets)
    {
        var window = Ui.Standalone.Window(Name);
        window.Inside.Image("ShopShade", color: UiTheme.ShopShade).Fill();
        var panel = window.Inside.Panel(PanelName, 960f, 1300f).Title(Texts.Shop).Closable(CloseName);
        var close = panel.CloseButton;
        close.OnClick.AddSceneListener(controller.HideShop);

        // A band across the whole window: the carousel's neighbours show inside it and leave by the window's edges.
        panel.Node.Across(Anchor.Center, 0f, 1300f);
        var inside = panel.Node.Inside;

        var snap = Carousel(inside, assets);
        var block = snap.Object.AddComponent<BlockContent>();
        block.costList = TankSkins.Prices();
        snap.Object.AddComponent<CarouselKeys>(keys =>
        {
            keys.Carousel = snap;
            keys.Window = window.Group;
        });

        var name = inside.Caption(NameLabel, string.Empty, 64f).At(Anchor.Center, 0f, -215f, 800f, 80f).Outline(UiTheme.TankNameOutline);
        snap.Object.AddComponent<SkinName>(names =>
        {
            names.Carousel = snap;
            names.Label = name.Text;
            names.NameKeys = [.. TankSkins.All.Select(s => Texts.TankName(s.Name))];
        });

        var inUse = inside.Icon(InUseName, Icons.Pill, UiTheme.Confirm).At(Anchor.TopLeft, 14f, 14f, 200f, 54f).Off();
        inUse.Inside.Icon("Check", Icons.Check).At(Anchor.Left, 14f, 0f, 38f, 38f);
        inUse.Inside.Text("Text", Texts.InUse, 32f).Fill(58f, 0f, 12f, 0f);
        snap.Object.AddComponent<SkinInUse>(mark =>
        {
            mark.Carousel = snap;
            mark.Mark = inUse;
        });

        var cost = inside.Box(CostName).At(Anchor.Center, 0f, -310f, 360f, 100f);
        cost.Inside.Icon("CoinIcon", Icons.Coin, UiTheme.Gold).At(Anchor.Left, 20f, 0f, 86f, 86f);
        var price = cost.Inside.Caption("TextCost", "0", 76f).Fill(130f, 0f, 10f, 0f).Font(76f, TextAlignment.Left);
        block.costPanel = cost;

        var shortOfCoins = inside.Text(ShortName, Texts.NotEnoughCoins, 48f).At(Anchor.Center, 0f, -400f, 800f, 70f).With<WidgetGroup>(g => g.Alpha = 0f);

        var action = inside.Button(ActionName, Icons.Pill, UiTheme.Confirm).At(Anchor.Center, 0f, -530f, 560f, 150f);
        window.Modal(ModalOpening.Group, escape: close, focus: action.Button);
        block.button = action.Button;
        block.textButton = action.Inside.Caption("Text", string.Empty, 72f).Fill(24f, 0f, 24f, 0f).With<ParentButtonEffect>().Text;
        block.adsIcon = action.Inside.Icon("AdsIcon", Icons.Play).At(Anchor.Right, 24f, 0f, 90f, 90f).Off().Image;
        action.With<ShortOfCoins>(answer =>
        {
            answer.Button = action.Button;
            answer.Price = price.Text;
            answer.Message = shortOfCoins.Group;
        });
        return window;
    }

    private static SnapScrolling Carousel(Ui inside, GameAssets assets)
    {
        var icons = assets.Skins.Icons;
        var rowWidth = (icons.Count * PanelSize) + ((icons.Count - 1) * PanelGap);

        // The first panel's centre is both the content's pivot and the panels' anchor, so content x 0 puts panel 0
        // in the middle of the viewport and the view's ends are exactly the first and the last panel in place.
        var share = PanelSize / 2f / rowWidth;

        var carousel = inside.Image(CarouselName, color: ColorF.Clear);
        var area = carousel.Rect;
        area.AnchorMin = new Vector2(0f, 0.5f);
        area.AnchorMax = new Vector2(1f, 0.5f);
        area.Size = new Vector2(0f, 820f);
        area.AnchoredPosition = new Vector2(0f, 150f);
        var view = carousel.Add<ScrollView>();

        var viewport = carousel.Inside.Box("Viewport").At(Anchor.Center, 0f, 0f, PanelSize, PanelSize);
        var content = viewport.Inside.Box(ContentName);
        var rect = content.Rect;
        rect.Anchor = new Vector2(0.5f);
        rect.Pivot = new Vector2(share, 0.5f);
        rect.Size = new Vector2(rowWidth, PanelSize);
        view.Content = rect;
        view.Viewport = viewport.Rect;

        var snap = content.Add<SnapScrolling>();
        snap.icons = [.. icons];
        snap.panPrefab = PanelTemplate(share);
        snap.scrollRect = view;
        snap.sizePan = new Vector2(PanelSize);
        snap.panOffset = PanelGap;
        view.DragStarted.AddListener(() => snap.Scrolling(true));
        view.DragFinished.AddListener(() => snap.Scrolling(false));
        return snap;
    }

    private static Template PanelTemplate(float share) => new("Pan", () =>
    {
        var pan = new SceneObject("Pan");
        var rect = pan.AddComponent<Rect>();
        rect.Anchor = new Vector2(share, 0.5f);
        rect.Size = new Vector2(PanelSize);
        pan.AddComponent<RawImage>();
        return pan;
    });
}
