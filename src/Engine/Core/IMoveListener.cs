namespace RingShot.Engine.Core;

/// <summary>
/// Hears of the moves of the one object it is attached to (<see cref="SceneObject.MoveListener"/>): the object's
/// transform reports through it every move of the object or of a parent, so that what is kept about the object's
/// place elsewhere (the contacts' poses) is kept there and the object knows nothing of it.
/// </summary>
internal interface IMoveListener
{
    /// <summary>
    /// The object or one of its parents moved: <paramref name="origin"/> is the object that moved, and the move is
    /// <paramref name="rigid"/> when it only slid or turned (a change of scale or of parent is not).
    /// </summary>
    void Moved(SceneObject origin, bool rigid);

    /// <summary>
    /// The object slid or turned again while nothing below it had been worked out since its last move, so the
    /// listeners below were not told again: what they heard of its last move still holds relative to it.
    /// </summary>
    void MovedAgain();
}
