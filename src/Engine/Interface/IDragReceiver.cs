namespace RingShot.Engine.Interface;

/// <summary>
/// A component that takes the drags of presses that went down on its object or below it: the nearest object, from
/// the pressed target up, with a drag receiver on it. A drag begins once the held pointer has travelled
/// <see cref="PointerRouter.DragThreshold"/> canvas units from where it went down; from then on the press ends
/// without a click. Calls come in the frame's input step: begin, then a move in every frame the pointer moves
/// (the first one in the frame of the begin), then the end when the pointer is lifted, after the pressed
/// receiver's up.
/// </summary>
public interface IDragReceiver
{
    void DragBegan(PointerDrag drag);

    void Dragged(PointerDrag drag);

    void DragEnded(PointerDrag drag);
}
