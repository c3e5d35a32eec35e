/*
 * Tells the scheduler which clock or frame point resumes a routine.
 */
namespace RingShot.Engine.Routines;

public enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
}
