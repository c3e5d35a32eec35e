using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>
/// A pressable widget: it shows its state on its target (the first widget of its object unless set) and raises
/// <see cref="OnClick"/> when a press is released over it while it is interactable.
/// </summary>
public sealed class Button : Component,
    IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IPointerEnterReceiver, IPointerExitReceiver
{
    private Widget? target;
    private bool held;
    private bool inside;

    /// <summary>Off, the button takes no click and shows its disabled state.</summary>
    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF HighlightedColor { get; set; } = new(0.94f, 0.94f, 0.94f);

    public ColorF PressedColor { get; set; } = new(0.76f, 0.76f, 0.76f);

    public ColorF DisabledColor { get; set; } = new(0.76f, 0.76f, 0.76f, 0.5f);

    /// <summary>Shown by a sprite-swap button's target image while pressed.</summary>
    public Sprite? PressedSprite { get; set; }

    public ClickEvent OnClick { get; } = new();

    /// <summary>The widget that shows the state; the first widget of the object when none is set.</summary>
    public Widget? Target
    {
        get => target;
        set
        {
            if (target?.Driver == this)
            {
                target.Driver = null;
            }

            target = value;
            if (value is not null)
            {
                value.Driver = this;
            }
        }
    }

    /// <summary>Interactable itself and through every widget group above it.</summary>
    public bool IsInteractable => Interactable && WidgetGroup.StateAt(Object).Interactable;

    public ButtonState State =>
        !IsInteractable ? ButtonState.Disabled
        : held && inside ? ButtonState.Pressed
        : inside ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>The colour of the present state, multiplied into a colour-tint target.</summary>
    public ColorF StateColor => State switch
    {
        ButtonState.Highlighted => HighlightedColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public void PointerWentDown(PointerInfo pointer) => held = IsInteractable;

    public void PointerWentUp(PointerInfo pointer) => held = false;

    public void PointerClicked(PointerInfo pointer)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    public void PointerEntered(PointerInfo pointer) => inside = true;

    public void PointerExited(PointerInfo pointer) => inside = false;

    protected override void OnCreated()
    {
        if (target is null && Object.GetComponent<Widget>() is { } widget)
        {
            Target = widget;
        }
    }

    protected override void OnDisabled()
    {
        held = false;
        inside = false;
    }
}
