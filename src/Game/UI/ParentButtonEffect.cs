/*
 * Attached to a label or icon one or two levels below a button, it listens to the button's pointer
 * events through a PointerRelay on the button's object. OnStart finds the button and the widget
 * and subscribes; PointerDown then applies the effect and PointerUp takes it back, with isTap
 * marking that one is applied. Apart from the presses, OnFrame keeps the widget's alpha in step
 * with the button's Interactable when checkIntractable is set.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.UI;

/// <summary>
/// Makes a button's label or icon follow the press: the pressed colour on a colour-tint button, a shift on a
/// sprite-swap one; optionally dims it while the button is not interactable.
/// </summary>
public sealed class ParentButtonEffect : Component
{
    private Button? parentButton;
    private Rect? rectTransform;
    private Image? image;
    private Text? text;
    private EnTypeChildButton typeChild = EnTypeChildButton.IMAGE;
    /// <summary>
    /// Added to the anchored position while a sprite-swap button is held, and subtracted on
    /// release.
    /// </summary>
    public Vector2 pressOffset;
    /// <summary>
    /// True from an accepted press until its release or exit, so a shift is neither applied twice
    /// nor undone twice.
    /// </summary>
    private bool isTap;
    public bool checkIntractable;
    /// <summary>
    /// The alpha, from 0 to 1, while the button is not interactable; used only with
    /// checkIntractable.
    /// </summary>
    public float transparency;

    // What the press applied, so the release undoes exactly that even if the button's transition changed since.
    private ButtonTransition appliedTransition;
    /// <summary>
    /// Kept apart from pressOffset: if that changes from -8 to -4 during a press, the release still
    /// adds back 8.
    /// </summary>
    private Vector2 appliedOffset;

    public enum EnTypeChildButton
    {
        IMAGE = 0,
        TEXT = 1,
    }

    private Widget? Child => typeChild switch
    {
        EnTypeChildButton.IMAGE => image,
        EnTypeChildButton.TEXT => text,
        _ => null,
    };

    protected override void OnStart()
    {
        // The nearer button wins; the grandparent is tried only when the parent has none.
        parentButton = Object.Parent?.GetComponent<Button>() ?? Object.Grandparent?.GetComponent<Button>();
        rectTransform = Object.GetComponent<Rect>();
        image = Object.GetComponent<Image>();
        text = Object.GetComponent<Text>();
        // An image takes precedence when the object has both. The widget stops being a pointer
        // target, so that it does not take the presses meant for the button.
        if (image is not null)
        {
            image.PointerTarget = false;
            typeChild = EnTypeChildButton.IMAGE;
        }
        else if (text is not null)
        {
            text.PointerTarget = false;
            typeChild = EnTypeChildButton.TEXT;
        }

        var button = parentButton ?? throw new InvalidOperationException($"{Object.Path}: neither the parent nor the grandparent has a button.");
        // Reuses a relay already on the button, so several children can follow the same one.
        var trigger = button.Object.GetComponent<PointerRelay>() ?? button.Object.AddComponent<PointerRelay>();
        AddEvent(trigger, PointerEventKind.Down, PointerDown);
        AddEvent(trigger, PointerEventKind.Up, PointerUp);
        AddEvent(trigger, PointerEventKind.Exit, PointerExit);
    }

    protected override void OnFrame()
    {
        if (!checkIntractable || parentButton is null || Child is not { } widget)
        {
            return;
        }

        // Interactable means fully opaque, whatever alpha the widget was given at first.
        var alpha = parentButton.Interactable ? 1f : transparency;
        if (widget.Color.A != alpha)
        {
            widget.Color = widget.Color.WithAlpha(alpha);
        }
    }

    private void PointerDown()
    {
        var button = parentButton!;
        if (isTap || !button.Interactable)
        {
            return;
        }

        appliedTransition = button.Transition;
        if (appliedTransition == ButtonTransition.ColorTint)
        {
            SetColor(button.PressedColor);
        }
        else if (appliedTransition == ButtonTransition.SpriteSwap)
        {
            appliedOffset = pressOffset;
            Shift(appliedOffset);
        }

        // Set for any other transition too, in which case both press and release change nothing
        // visible.
        isTap = true;
    }

    private void PointerUp()
    {
        // Interactable is not checked here, so a press is undone even if the button was disabled
        // while held. An exit that follows a release stops at this test.
        if (!isTap)
        {
            return;
        }

        if (appliedTransition == ButtonTransition.ColorTint)
        {
            // The widget takes the highlighted colour, not the one it had before the press.
            SetColor(parentButton!.HighlightedColor);
        }
        else if (appliedTransition == ButtonTransition.SpriteSwap)
        {
            Shift(-appliedOffset);
        }

        isTap = false;
    }

    private void PointerExit() => PointerUp();

    private void SetColor(ColorF _color)
    {
        if (typeChild is EnTypeChildButton.IMAGE or EnTypeChildButton.TEXT)
        {
            (Child ?? throw new InvalidOperationException($"{Object.Path}: no image or text to colour.")).Color = _color;
        }
    }

    private void Shift(Vector2 offset)
    {
        var rect = rectTransform ?? throw new InvalidOperationException($"{Object.Path}: no rectangle to shift.");
        rect.AnchoredPosition += offset;
    }

    private static void AddEvent(PointerRelay _trigger, PointerEventKind _type, Action _func) => _trigger.Add(_type, _func);
}
