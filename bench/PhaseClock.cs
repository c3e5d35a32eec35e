using System.Diagnostics;
using RingShot.Desktop;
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
/// world's part before drawing (input, physics, per-frame calls, the interface-drawing pass), the drawing (the scene,
/// the interface, labels and an advert, up to the present), the present and what follows it (end-of-frame routines,
/// destruction and a requested scene load). Without a drawer underneath (headless) the drawing phases are empty.
/// </summary>
public sealed class PhaseClock : IFrameDrawer
{
    private readonly FrameDrawer? inner;
    private long begun;
    private long finishBegun;
    private long finished;
    private long presentBegan;
    private bool loaded;

    public PhaseClock(World world, FrameDrawer? inner)
    {
        this.inner = inner;
        world.Scenes.Loaded += _ => loaded = true;
    }

    /// <summary>Call just before the frame runs.</summary>
    public void Begin()
    {
        begun = Stopwatch.GetTimestamp();
        finishBegun = finished = presentBegan = 0;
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

        // A frame that presented nothing spent all its drawing time before the present.
        var present = presentBegan == 0 ? finished : presentBegan;
        return new FramePhases(Ms(begun, finishBegun), Ms(finishBegun, present), Ms(present, finished), Ms(finished, end), loaded);
    }

    public void DrawScene(World world) => inner?.DrawScene(world);

    public void FinishFrame(World world)
    {
        finishBegun = Stopwatch.GetTimestamp();
        inner?.FinishFrame(world);
        finished = Stopwatch.GetTimestamp();
        presentBegan = inner?.PresentBegan ?? 0;
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
