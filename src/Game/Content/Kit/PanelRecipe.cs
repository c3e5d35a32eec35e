using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content.Kit;

/// <summary>
/// A panel and its named children: a title, a body, "TextProduct", "TextCharge", the buttons "OK" and "NO" along
/// the bottom and a "Close" cross in the top-right corner. The panel carries the <see cref="PanelAnimations"/>
/// animator and a <see cref="FuncAnim"/> for its "Hide" clip, and catches presses so that none reach what lies behind.
/// The names are the ones the ad manager and the menu look its children up by; code that builds a panel takes its
/// buttons from <see cref="OkButton"/>, <see cref="NoButton"/> and <see cref="CloseButton"/>.
/// </summary>
public sealed class PanelRecipe
{
    public const string OkName = "OK";
    public const string NoName = "NO";
    public const string CloseName = "Close";
    public const string TextProductName = "TextProduct";
    public const string TextChargeName = "TextCharge";

    private const float Margin = 48f;
    private const float ButtonHeight = 150f;

    private UiNode? ok;
    private UiNode? no;
    private UiNode? close;

    internal PanelRecipe(UiNode node)
    {
        Node = node;
        node.Animate(PanelAnimations.Graph()).With<FuncAnim>();
    }

    public UiNode Node { get; }

    public SceneObject Object => Node.Object;

    public Animator Animator => Node.Animator;

    /// <summary>The confirming button of <see cref="Ok"/>.</summary>
    public Button OkButton => (ok ?? throw Missing(nameof(Ok))).Button;

    /// <summary>The declining button of <see cref="No"/>.</summary>
    public Button NoButton => (no ?? throw Missing(nameof(No))).Button;

    /// <summary>The close cross of <see cref="Closable"/>.</summary>
    public Button CloseButton => (close ?? throw Missing(nameof(Closable))).Button;

    public static implicit operator SceneObject(PanelRecipe panel) => panel.Object;

    public static implicit operator UiNode(PanelRecipe panel) => panel.Node;

    /// <summary>A title by key along the top, clear of the "Close" cross, on up to two lines (child "Title").</summary>
    public PanelRecipe Title(string key, float fontSize = 60f)
    {
        Node.Inside.Text("Title", key, fontSize).Wrap().Across(Anchor.Top, Margin, 2.5f * fontSize, 140f);
        return this;
    }

    /// <summary>A wrapped text by key filling the middle (child "Body").</summary>
    public PanelRecipe Body(string key, float fontSize = 52f)
    {
        Node.Inside.Text("Body", key, fontSize).Wrap().Fill(Margin, ButtonHeight + (2f * Margin), Margin, 200f);
        return this;
    }

    /// <summary>The product's text by key, in the middle ("TextProduct").</summary>
    public PanelRecipe Product(string key, float fontSize = 64f)
    {
        Node.Inside.Text(TextProductName, key, fontSize).At(Anchor.Center, 0f, 60f, Node.Rect.Size.X - (2f * Margin), 110f);
        return this;
    }

    /// <summary>The price or reward, a number under the product ("TextCharge").</summary>
    public PanelRecipe Charge(string value, float fontSize = 64f)
    {
        Node.Inside.Caption(TextChargeName, value, fontSize).At(Anchor.Center, 0f, -70f, Node.Rect.Size.X - (2f * Margin), 110f);
        return this;
    }

    /// <summary>The confirming button "OK" with a text by key, along the bottom.</summary>
    public PanelRecipe Ok(string key)
    {
        ok = Node.Inside.TextButton(OkName, key, UiTheme.Confirm);
        PlaceButtons();
        return this;
    }

    /// <summary>The declining button "NO" with a text by key, along the bottom.</summary>
    public PanelRecipe No(string key)
    {
        no = Node.Inside.TextButton(NoName, key, UiTheme.Decline);
        PlaceButtons();
        return this;
    }

    /// <summary>The close cross in the top-right corner, so the panel can always be left ("Close" unless named).</summary>
    public PanelRecipe Closable(string name = CloseName)
    {
        close = Node.Inside.IconButton(name, Icons.Close, UiTheme.Neutral).At(Anchor.TopRight, 28f, 28f, 110f, 110f);
        return this;
    }

    /// <summary>Opens at rest, finished from its first frame, with no "Show" spring: a panel that is up when its scene starts.</summary>
    public PanelRecipe AtRest()
    {
        Animator.Graph = PanelAnimations.Graph(atRest: true);
        return this;
    }

    /// <summary>Starts switched off: code switches it on and sets "Show".</summary>
    public PanelRecipe Off()
    {
        Node.Off();
        return this;
    }

    private void PlaceButtons()
    {
        var width = Node.Rect.Size.X - (2f * Margin);
        if (ok is not null && no is not null)
        {
            var half = (width - Margin) / 2f;
            ok.At(Anchor.BottomLeft, Margin, Margin, half, ButtonHeight);
            no.At(Anchor.BottomRight, Margin, Margin, half, ButtonHeight);
        }
        else
        {
            (ok ?? no)!.At(Anchor.Bottom, 0f, Margin, MathF.Min(width, 560f), ButtonHeight);
        }
    }

    private InvalidOperationException Missing(string recipeStep) => new($"Panel '{Object.Name}' was made without {recipeStep}().");
}
