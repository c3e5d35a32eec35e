using RingShot.Content.Kit;
using RingShot.Engine.Mathematics;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The shop window <c>shopUI</c>: hidden at load, faded in by the shop button. Open, its shade takes every press
/// so that none reaches the play behind it; its close cross calls <see cref="UIController.HideShop"/>.
/// </summary>
public static class ShopWindow
{
    public const string Name = "ShopUI";
    public const string PanelName = "ShopPanel";
    public const string CloseName = "CloseShop";

    private static readonly ColorF Shade = new(0.02f, 0.03f, 0.06f, 0.7f);

    public static UiNode Build(Ui ui, UIController controller)
    {
        var window = ui.Window(Name);
        window.Inside.Image("ShopShade", color: Shade).Fill();
        var panel = window.Inside.Panel(PanelName, 960f, 1400f).Title(Texts.Shop).Closable(CloseName);
        panel.Named(CloseName).Button.OnClick.AddSceneListener(controller.HideShop);
        return window;
    }
}
