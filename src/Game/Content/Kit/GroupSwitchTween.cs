using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Content.Kit;

/// <summary>
/// Switches the target's widget group on or off for presses from the moment its state is entered, as the window
/// fades do: a showing group takes presses from its first frame, a hiding one lets them through at once.
/// </summary>
public sealed class GroupSwitchTween(bool on) : Tween
{
    protected override void Apply(SceneObject target, float t)
    {
        if (target.GetComponent<WidgetGroup>() is { } group)
        {
            group.Interactable = on;
            group.BlocksPointer = on;
        }
    }
}
