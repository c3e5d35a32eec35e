namespace RingShot.Engine.Routines;

/// <summary>
/// A running routine and the handle to it. It belongs to the component that started it and ends when that
/// component's object is switched off or destroyed, when it is stopped, or when its iterator finishes.
/// </summary>
public sealed class Routine
{
    internal Routine(Core.Component owner, IEnumerator<IWait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Core.Component Owner { get; }

    internal IEnumerator<IWait?> Steps { get; }

    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal long WaitFrame { get; set; }

    internal bool YieldedInEndPass { get; set; }

    /// <summary>Stops the routine; its iterator keeps its place, so starting the same iterator again continues after the wait.</summary>
    public void Stop() => IsRunning = false;
}
