using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.UI;

namespace RingShot.Content.Kit;

/// <summary>
/// Makes widgets under one parent, each in a line or two, and hands back a <see cref="UiNode"/> to place and wire
/// them. Texts are given by key of <see cref="Texts"/>; the widget gets both versions through <see cref="Localizations"/>.
/// A new widget sits centred in its parent, 100 units square, until it is placed with <see cref="UiNode.At(Anchor, float, float, float, float)"/>
/// or <see cref="UiNode.Fill"/>.
/// <para>A widget is made inside its parent, <c>ui.Button(...)</c>. A window or a piece of a scene is made on its own
/// by a builder, <c>X.Build(...)</c>, which returns its root; whoever uses it puts it in place: a scene lists it, a
/// canvas hangs it with <see cref="Hang"/>.</para>
/// </summary>
public sealed class Ui(SceneObject? parent)
{
    /// <summary>Makes widgets with no parent yet: the root of a window that a builder makes on its own.</summary>
    public static Ui Standalone => new(null);

    /// <summary>The object the widgets are made under; null for <see cref="Standalone"/>.</summary>
    public SceneObject? Parent { get; } = parent;

    /// <summary>A canvas: the root of an interface, covering the window.</summary>
    public static UiNode Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return new UiNode(obj);
    }

    /// <summary>The scene's texts table, built from <see cref="Texts"/>.</summary>
    public static SceneObject TextsTable()
    {
        var obj = new SceneObject("LocalizationBase");
        obj.AddComponent<LocalizationBase>().elements = Texts.Elements();
        return obj;
    }

    /// <summary>A rectangle with nothing drawn: a frame for other widgets.</summary>
    public UiNode Box(string name)
    {
        var obj = Parent?.CreateChild(name) ?? new SceneObject(name);
        obj.AddComponent<Rect>();
        return new UiNode(obj);
    }

    /// <summary>Hangs a window made on its own under the parent, after the widgets made so far, and hands it back.</summary>
    public UiNode Hang(UiNode window)
    {
        window.Object.SetParent(Parent, keepWorldPose: false);
        return window;
    }

    /// <summary>An image (a plain rectangle without a sprite) that catches the pointer.</summary>
    public UiNode Image(string name, Sprite? sprite = null, ColorF? color = null)
    {
        var node = Box(name);
        var image = node.Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? UiTheme.Ink;
        return node;
    }

    /// <summary>An image that lets the pointer through to what lies behind it.</summary>
    public UiNode Icon(string name, Sprite sprite, ColorF? color = null) => Image(name, sprite, color).Passive();

    /// <summary>A text by key, in both languages; it lets the pointer through.</summary>
    public UiNode Text(string name, string key, float fontSize = 64f)
    {
        var node = Caption(name, string.Empty, fontSize);
        var texts = node.Object.AddComponent<Localizations>();
        texts.typeContent = Localizations.enTypeContent.TEXT;
        texts.rusText = Texts.Russian(key);
        texts.engText = Texts.English(key);
        return node;
    }

    /// <summary>A text that is not translated (a number, a count); it lets the pointer through.</summary>
    public UiNode Caption(string name, string value, float fontSize = 64f)
    {
        var node = Box(name);
        var text = node.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = UiTheme.Ink;
        text.PointerTarget = false;
        return node;
    }

    /// <summary>A button drawn as an image, tinted while pressed.</summary>
    public UiNode Button(string name, Sprite? sprite = null, ColorF? color = null)
    {
        var node = Image(name, sprite, color);
        node.Object.AddComponent<Button>();
        return node;
    }

    /// <summary>A button on a rounded plate with a text by key on it (its <see cref="UiNode.Face"/>, child "Text") that follows the press.</summary>
    public UiNode TextButton(string name, string key, ColorF plate, float fontSize = 64f)
    {
        var node = Button(name, Icons.Pill, plate);
        return node.WithFace(node.Inside.Text("Text", key, fontSize).Fill(24f, 0f, 24f, 0f).With<ParentButtonEffect>());
    }

    /// <summary>A round button with an icon on it (its <see cref="UiNode.Face"/>, child "Icon") that follows the press.</summary>
    public UiNode IconButton(string name, Sprite icon, ColorF plate, ColorF? iconColor = null)
    {
        var node = Button(name, Icons.Disc, plate);
        return node.WithFace(node.Inside.Icon("Icon", icon, iconColor).Fill(28f, 28f, 28f, 28f).With<ParentButtonEffect>());
    }

    /// <summary>A widget group filling its parent, shown and taking presses.</summary>
    public UiNode Group(string name)
    {
        var node = Box(name).Fill();
        node.Object.AddComponent<WidgetGroup>();
        return node;
    }

    /// <summary>A group filling its parent that starts hidden: transparent, not interactable, letting presses through.</summary>
    public UiNode Window(string name)
    {
        var node = Group(name);
        var group = node.Group;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksPointer = false;
        return node;
    }

    /// <summary>A panel with the "Show"/"Hide" animator, centred; fill it through the recipe.</summary>
    public PanelRecipe Panel(string name, float width, float height) => new(Image(name, Icons.Panel, UiTheme.Panel).At(Anchor.Center, 0f, 0f, width, height));
}
