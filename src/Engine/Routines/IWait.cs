namespace RingShot.Engine.Routines;

/// <summary>What a routine waits for. Wait objects hold no state of a run, so one can be cached and yielded again.</summary>
public interface IWait
{
    WaitKind Kind { get; }

    /// <summary>Seconds of game or real time to wait; 0 for the frame waits.</summary>
    float Seconds { get; }
}
