namespace RingShot.Desktop.Input;

/// <summary>The sorts of event the raw button source tells apart.</summary>
internal enum XReadingKind
{
    Other,
    Raw,
    MappingChanged,
}
