using RingShot.Content.Kit;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The rating prompt, switched off until the game controller switches it on: its title (child 0), five stars on a
/// plate (child 1), the rate button (child 2), usable once a star is chosen, and a close cross that hides it (Esc
/// too). While it shows, play is held and it owns every press.
/// </summary>
public static class RatePanel
{
    public const string Name = "RatePanel";
    public const string StarsName = "Stars";
    public const string RateName = "RateButton";
    public const string CloseName = "CloseRate";
    public const int StarCount = 5;

    private const float StarSize = 140f;
    private const float StarGap = 20f;

    public static UiNode Build()
    {
        var panel = Ui.Standalone.Panel(Name, 920f, 780f).Title(Texts.RateTitle);
        var stars = panel.Node.Inside.Image(StarsName, Icons.Pill, UiTheme.StarsPlate).At(Anchor.Center, 0f, 10f, (StarCount * (StarSize + StarGap)) + StarGap, StarSize + (2f * StarGap));
        for (var i = 0; i < StarCount; i++)
        {
            stars.Inside.Button($"Star{i + 1}", Icons.Star, ColorF.Black).At(Anchor.Left, StarGap + (i * (StarSize + StarGap)), 0f, StarSize, StarSize);
        }

        var rate = panel.Node.Inside.TextButton(RateName, Texts.Rate, UiTheme.Confirm).At(Anchor.Bottom, 0f, 48f, 560f, 150f);
        rate.Button.Interactable = false;
        var label = rate.Face.Get<ParentButtonEffect>();
        label.checkIntractable = true;
        label.transparency = 0.5f;

        var close = panel.Closable(CloseName).CloseButton;
        close.OnClick.AddSceneListener(() => panel.Animator.SetTrigger(PanelAnimations.Hide));
        panel.Node.Add<Rate>().GameURL = Links.StorePage;
        panel.Node.Modal(ModalOpening.Active, escape: close, holdsPlay: true);
        return panel.Off().Node;
    }
}
