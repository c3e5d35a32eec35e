namespace RingShot.Engine.Interface;

/// <summary>A text asked for during a frame, drawn by the device at the end of that frame's drawing.</summary>
public readonly record struct ImmediateLabel(ScreenRect Rect, string Text, LabelStyle Style);
