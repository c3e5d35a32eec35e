namespace RingShot.GameFlow;

/// <summary>Why a run is lost: a segment hit a second time, or a bullet on a wall (or anything else tagged "Lose").</summary>
public enum LossCause
{
    RepeatHit = 0,
    Wall = 1,
}
