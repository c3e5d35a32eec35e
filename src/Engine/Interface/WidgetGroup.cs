using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>
/// Settings shared by every widget below its object. Nested groups combine: alphas multiply, and a widget is
/// interactable, or catches the pointer, only when every group above it says so.
/// </summary>
public sealed class WidgetGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity from 0 (invisible) to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = MathX.Clamp01(value);
    }

    /// <summary>Buttons below take clicks, and targets below receive the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Targets below catch the pointer; off, presses pass through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The combined settings of every group on the object and above it.</summary>
    public static GroupState StateAt(SceneObject obj)
    {
        var state = GroupState.Open;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is WidgetGroup group)
                {
                    state = state.Within(group);
                }
            }
        }

        return state;
    }
}
