namespace RingShot.Engine.Interface;

/// <summary>The combined settings of the widget groups above a widget.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksPointer)
{
    /// <summary>No group: opaque, interactable, catching the pointer.</summary>
    public static readonly GroupState Open = new(1f, true, true);

    /// <summary>Whether targets under these settings receive the pointer.</summary>
    public bool TakesPointer => Interactable && BlocksPointer;

    public GroupState Within(WidgetGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksPointer && group.BlocksPointer);
}
