namespace RingShot.Engine.Interface;

/// <summary>What makes a <see cref="Modal"/> panel open.</summary>
public enum ModalOpening
{
    /// <summary>Open while its object is active, unless its animator plays the panel's closing state.</summary>
    Active,

    /// <summary>Open while its widget groups let it take presses (a window faded in and out by its group).</summary>
    Group,
}
