using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.UI;

namespace RingShot.Content.Kit;

/// <summary>
/// A widget made by <see cref="Ui"/>: its object and typed components for wiring scene settings, and fluent
/// placement and looks. Offsets are in canvas units (the 1080 × 1920 reference scaled to the window).
/// </summary>
public sealed class UiNode(SceneObject obj)
{
    private UiNode? face;

    public SceneObject Object { get; } = obj;

    public Rect Rect => Object.RequireComponent<Rect>();

    public Image Image => Object.RequireComponent<Image>();

    public Text Text => Object.RequireComponent<Text>();

    public Button Button => Object.RequireComponent<Button>();

    public WidgetGroup Group => Object.RequireComponent<WidgetGroup>();

    public Animator Animator => Object.RequireComponent<Animator>();

    /// <summary>Makes widgets inside this one.</summary>
    public Ui Inside => new(Object);

    /// <summary>What a button of <see cref="Ui.TextButton"/> or <see cref="Ui.IconButton"/> shows on its plate: its text or its icon.</summary>
    public UiNode Face => face ?? throw new InvalidOperationException($"'{Object.Name}' is not a text or icon button of the kit.");

    public static implicit operator SceneObject(UiNode node) => node.Object;

    /// <summary>
    /// Places the widget against an edge or corner of its parent: the widget's own matching point sits at the
    /// parent's, moved inward by the margins (along a centred axis a positive margin moves right or up).
    /// </summary>
    public UiNode At(Anchor anchor, float marginX, float marginY, float width, float height)
    {
        var rect = Rect;
        rect.Anchor = anchor.Point();
        rect.Pivot = anchor.Point();
        rect.Size = new Vector2(width, height);
        rect.AnchoredPosition = anchor.Inward(new Vector2(marginX, marginY));
        return this;
    }

    /// <summary>Centres the widget on a point of its parent's area measured from the parent's lower-left corner.</summary>
    public UiNode AtPoint(Vector2 center, Vector2 size)
    {
        var rect = Rect;
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = size;
        rect.AnchoredPosition = center;
        return this;
    }

    /// <summary>Hangs the widget under its parent's bottom edge, centred, <paramref name="gap"/> below it.</summary>
    public UiNode Under(float gap, float width, float height)
    {
        var rect = Rect;
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Size = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(0f, -gap);
        return this;
    }

    /// <summary>Fills the parent's area, inset by the margins.</summary>
    public UiNode Fill(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Rect.Stretch(new Vector2(left, bottom), new Vector2(right, top));
        return this;
    }

    /// <summary>Spans the parent's width along one edge (top or bottom) or across its middle, inset from the sides, at a height.</summary>
    public UiNode Across(Anchor edge, float marginY, float height, float sideMargin = 0f)
    {
        var rect = Rect;
        var y = edge.Point().Y;
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.Size = new Vector2(-2f * sideMargin, height);
        rect.AnchoredPosition = new Vector2(0f, y >= 1f ? -marginY : marginY);
        return this;
    }

    /// <summary>Lets the pointer through every widget of this object.</summary>
    public UiNode Passive()
    {
        foreach (var component in Object.Components)
        {
            if (component is Widget widget)
            {
                widget.PointerTarget = false;
            }
        }

        return this;
    }

    public UiNode Font(float size, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Text;
        text.FontSize = size;
        text.Alignment = alignment;
        return this;
    }

    /// <summary>Breaks the text's lines to fit its width.</summary>
    public UiNode Wrap()
    {
        Text.Wrap = true;
        return this;
    }

    public UiNode Outline(ColorF color, float distance = 4f)
    {
        var text = Text;
        text.Effect = TextEffect.Outline;
        text.EffectColor = color;
        text.EffectDistance = distance;
        return this;
    }

    /// <summary>Shows one of two sprites by the device language, through <see cref="Localizations"/>.</summary>
    public UiNode Localized(Sprite russian, Sprite english)
    {
        var texts = Object.AddComponent<Localizations>();
        texts.typeContent = Localizations.enTypeContent.SPRITE;
        texts.rusSprite = russian;
        texts.engSprite = english;
        return this;
    }

    public UiNode Animate(AnimatorGraph graph)
    {
        Object.AddComponent<Animator>().Graph = graph;
        return this;
    }

    /// <summary>Adds a component, optionally set up, and goes on with the widget.</summary>
    public UiNode With<T>(Action<T>? setup = null)
        where T : Component, new()
    {
        var component = Object.AddComponent<T>();
        setup?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component and returns it.</summary>
    public T Add<T>()
        where T : Component, new() => Object.AddComponent<T>();

    /// <summary>The widget's component of a type; it must have one.</summary>
    public T Get<T>()
        where T : Component => Object.RequireComponent<T>();

    /// <summary>
    /// Makes the widget a panel that owns every press, key and Esc while it is open (and is the topmost open one);
    /// Esc clicks <paramref name="escape"/>, <paramref name="holdsPlay"/> stops game time while it is open, and the
    /// gamepad's focus starts on <paramref name="focus"/> (else on the panel's first button).
    /// </summary>
    public UiNode Modal(ModalOpening opensWith, Button? escape = null, bool holdsPlay = false, Button? focus = null)
    {
        var modal = Object.AddComponent<Modal>();
        modal.OpensWith = opensWith;
        modal.EscapeButton = escape;
        modal.HoldsPlay = holdsPlay;
        modal.FirstFocus = focus;
        if (opensWith == ModalOpening.Active && Object.GetComponent<Animator>() is not null)
        {
            modal.ClosingState = PanelAnimations.Hide;
        }

        return this;
    }

    /// <summary>Switches the widget off: it starts hidden until code switches it on.</summary>
    public UiNode Off()
    {
        Object.SetActive(false);
        return this;
    }

    internal UiNode WithFace(UiNode shown)
    {
        face = shown;
        return this;
    }
}
