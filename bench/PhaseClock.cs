using System.Diagnostics;
using RingShot.Engine.Core;
using RingShot.Engine.Rendering;

namespace RingShot.Bench;

/// <summary>Milliseconds of one frame, split where the frame's drawing begins and ends, and whether a scene load ran in it.</summary>
public readonly record struct FramePhases(double World, double Drawing, double Presenting, double EndOfFrame, bool Loaded)
{
    public double Total => World + Drawing + Presenting + EndOfFrame;

    /// <summary>The phase that took the most of the frame.</summary>
    public string Largest()
    {
        var end = Loaded ? "scene load" : "end of frame";
        (string Name, double Ms)[] phases = [("world frame", World), ("drawing", Drawing), ("presenting", Presenting), (end, EndOfFrame)];
        return phases.MaxBy(p => p.Ms).Name;
    }
}

/// <summary>
/// Stands between a world and its drawer and notes the time at each of the drawer's calls, so a frame splits into the
/// world's part before drawing (input, physics, per-frame calls), the drawing (the scene and the interface's drawing
/// calls), the finish (labels, an advert, the present) and what follows it (end-of-frame routines, destruction and a
/// requested scene load). Without a drawer underneath (headless) the drawing phases are empty.
/// </summary>
public sealed class PhaseClock : IFrameDrawer
{
    private readonly IFrameDrawer? inner;
    private long begun;
    private long drawingBegun;
    private long finishBegun;
    private long finished;
    private bool loaded;

    public PhaseClock(World world, IFrameDrawer? inner)
    {
        this.inner = inner;
        world.Scenes.Loaded += _ => loaded = true;
    }

    /// <summary>Call just before the frame runs.</summary>
    public void Begin()
    {
        begun = Stopwatch.GetTimestamp();
        drawingBegun = finishBegun = finished = 0;
        loaded = false;
    }

    /// <summary>Call just after the frame ran; a frame the world did not draw (an advert covering it) counts as world time.</summary>
    public FramePhases End()
    {
        var end = Stopwatch.GetTimestamp();
        if (finished == 0)
        {
            return new FramePhases(Ms(begun, end), 0, 0, 0, loaded);
        }

        return new FramePhases(Ms(begun, drawingBegun), Ms(drawingBegun, finishBegun), Ms(finishBegun, finished), Ms(finished, end), loaded);
    }

    public void DrawScene(World world)
    {
        drawingBegun = Stopwatch.GetTimestamp();
        inner?.DrawScene(world);
    }

    public void FinishFrame(World world)
    {
        finishBegun = Stopwatch.GetTimestamp();
        inner?.FinishFrame(world);
        finished = Stopwatch.GetTimestamp();
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
