namespace RingShot.Desktop.Input;

/// <summary>One event taken from the connection's queue: a raw XInput 2 event, a change of the button mapping, or anything else.</summary>
/// <param name="Kind">What sort of event it was.</param>
/// <param name="EvType">The raw event's type (<see cref="XIRawEvent.RawButtonPress"/> ...).</param>
/// <param name="Detail">The physical button, or the touch's number.</param>
/// <param name="Flags">The raw event's flags (<see cref="XIRawEvent.PointerEmulated"/>).</param>
internal readonly record struct XReading(XReadingKind Kind, int EvType = 0, int Detail = 0, int Flags = 0)
{
    public static XReading Raw(int evType, int detail, int flags = 0) => new(XReadingKind.Raw, evType, detail, flags);
}
