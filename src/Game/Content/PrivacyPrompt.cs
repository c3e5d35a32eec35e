using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The first-run privacy prompt on a canvas of its own over the menu: a shade over the whole window that catches
/// every press, and a panel with the policy's summary, its link, Accept and Refuse.
/// </summary>
public static class PrivacyPrompt
{
    public const int SortOrder = 10;
    public const string ShadeName = "PrivacyPrompt";
    public const string LinkName = "PolicyLink";
    public const string AcceptName = "Accept";
    public const string RefuseName = "Refuse";

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("PromptCanvas", SortOrder);
        var shade = canvas.Inside.Image(ShadeName, color: UiTheme.PromptShade).Fill();
        // Up from the menu's first frame: it shows finished, not springing open from outside the window.
        var panel = shade.Inside.Panel("PromptPanel", 900f, 1080f).AtRest().Title(Texts.PrivacyTitle).Node.Inside;
        panel.Text("Body", Texts.PrivacyBody, 52f).Wrap().Fill(48f, 450f, 48f, 210f);
        var link = panel.TextButton(LinkName, Texts.ReadPolicy, UiTheme.Neutral, 52f).At(Anchor.Bottom, 0f, 260f, 700f, 140f);
        var accept = panel.TextButton(AcceptName, Texts.Accept, UiTheme.Confirm, 52f).At(Anchor.BottomLeft, 48f, 48f, 378f, 150f);
        var refuse = panel.TextButton(RefuseName, Texts.Refuse, UiTheme.Decline, 52f).At(Anchor.BottomRight, 48f, 48f, 378f, 150f);

        shade.Modal(ModalOpening.Active, focus: accept.Button);
        var prompt = shade.Add<PrivacyPolicyOnStart>();
        prompt.linkPrivacyPolicy = Links.PrivacyPolicy;
        prompt.buttonPrivacyPolicy = link.Button;
        prompt.buttonAccept = accept.Button;
        prompt.buttonRefuse = refuse.Button;
        return canvas;
    }
}
