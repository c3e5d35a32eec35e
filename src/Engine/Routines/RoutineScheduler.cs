/*
 * Runs a routine up to its first yield as soon as it starts, then resumes it in one of two passes
 * per frame once its wait is over. Advance steps the iterator and records the new wait, which
 * IsDue later compares with the world's clocks and frame count. A live routine is listed both here
 * and with its owner. Ending one only clears IsRunning; this list is pruned after a pass, so
 * indices hold while routines start or stop others.
 */
using RingShot.Engine.Core;

namespace RingShot.Engine.Routines;

/// <summary>Steps the routines of one world at the two points of the frame where they resume.</summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Seconds by which a clock may fall short through rounding and still count: 0.9999995 meets a
    /// wait until 1.0.
    /// </summary>
    private const double Tolerance = 1e-6;
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator<IWait?> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive || !owner.IsEnabled)
        {
            world.Log.Error($"{owner.Object.Path}: cannot start a routine while the object is inactive.");
            routine.IsRunning = false;
            return routine;
        }

        // Listed before the first step, so a StopAll made from inside that step reaches this
        // routine too.
        owner.Routines.Add(routine);
        routines.Add(routine);
        Advance(routine, world.InEndOfFramePass);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in owner.Routines)
        {
            r.IsRunning = false;
        }

        owner.Routines.Clear();
    }

    /// <summary>Resumes routines waiting a frame or seconds whose time has come.</summary>
    internal void ResumeTimed() => Resume(endOfFrame: false);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var frame = world.Time.FrameCount;
        // Routines started during the pass are appended past this count; Start has already run
        // their first step.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && IsDue(r, endOfFrame, frame))
            {
                Advance(r, endOfFrame);
            }
        }

        routines.RemoveAll(static r =>
        {
            if (r.IsRunning)
            {
                return false;
            }

            r.Owner.Routines.Remove(r);
            return true;
        });
    }

    private bool IsDue(Routine r, bool endOfFrame, long frame)
    {
        if (endOfFrame)
        {
            // A routine that yields the end of the frame during this pass resumes at the next frame's end.
            return r.Kind == WaitKind.EndOfFrame && !(r.WaitFrame == frame && r.YieldedInEndPass);
        }

        // A timed wait never ends in the frame that yielded it, so even zero seconds lasts until a
        // later frame.
        if (r.Kind == WaitKind.EndOfFrame || r.WaitFrame == frame)
        {
            return false;
        }

        return r.Kind switch
        {
            WaitKind.GameSeconds => world.Time.Time + Tolerance >= r.ResumeAt,
            WaitKind.RealSeconds => world.Time.RealTime + Tolerance >= r.ResumeAt,
            _ => true,
        };
    }

    private void Advance(Routine routine, bool inEndPass = false)
    {
        bool more;
        try
        {
            more = routine.IsRunning && routine.Steps.MoveNext();
        }
        catch (Exception ex)
        {
            // An exception ends only the routine that threw it; the pass goes on with the others.
            Dispatcher.Report(world.Log, routine.Owner, ex);
            more = false;
        }

        // The step may have stopped its own routine or switched its owner off, in which case the
        // yielded wait is dropped.
        if (!more || !routine.IsRunning)
        {
            Finish(routine);
            return;
        }

        var wait = routine.Steps.Current;
        routine.Kind = wait?.Kind ?? WaitKind.NextFrame;
        routine.WaitFrame = world.Time.FrameCount;
        routine.YieldedInEndPass = inEndPass;
        // Counted from the clock at the yield: 2 seconds yielded at 5.0 resume at 7.0. A null wait
        // became NextFrame above, so the seconds cases have a wait to read.
        routine.ResumeAt = routine.Kind switch
        {
            WaitKind.GameSeconds => world.Time.Time + wait!.Seconds,
            WaitKind.RealSeconds => world.Time.RealTime + wait!.Seconds,
            _ => 0,
        };
    }

    private static void Finish(Routine routine)
    {
        routine.IsRunning = false;
        routine.Owner.Routines.Remove(routine);
    }
}
