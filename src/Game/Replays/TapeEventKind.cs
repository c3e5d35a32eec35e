namespace RingShot.Replays;

/// <summary>What one entry of a run's input tape tells the world that replays it.</summary>
public enum TapeEventKind
{
    /// <summary>The pointer went down at (X, Y).</summary>
    PointerDown,

    /// <summary>The pointer came up at (X, Y).</summary>
    PointerUp,

    KeyDown,

    KeyUp,

    /// <summary>A key reported down again while it was held: a press for the frame, no edge.</summary>
    KeyPressed,

    /// <summary>After the frame's edges the pointer stood at (X, Y).</summary>
    Pointer,

    /// <summary>The wheel turned X notches.</summary>
    Wheel,

    /// <summary>The window gained (X = 1) or lost (X = 0) the focus.</summary>
    Focus,

    /// <summary>The window became X × Y pixels.</summary>
    Screen,

    /// <summary>A strip X pixels high along the bottom is kept from the interface (a banner shows there).</summary>
    ReservedBottom,
}
