using RingShot.Desktop.Quality;
using RingShot.Engine.Core;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// Whether a frame is drawn and presented, from what changed since the last one presented. A frame whose picture
/// would be the last one's again is not drawn (but the window is drawn again every <see cref="RefreshPeriod"/>, in
/// case the system lost its contents). Whatever changes in front (an open panel, or the whole interface without one)
/// is drawn in the same frame, so a press is answered in the next frame shown. What lies behind, while it only moves
/// slowly (a backdrop, or the play and interface beneath an open panel) and nothing in front changes, is drawn again
/// only as often as keeps its drawing within <see cref="IdleShare"/> of one processor, from <see cref="FewestRate"/>
/// to <see cref="MostRate"/> times a second, as the processor time of the frames drawn says (<see cref="Took"/>).
/// </summary>
internal sealed class RedrawPolicy
{
    /// <summary>Share of one processor a slow backdrop's drawing may take.</summary>
    public const double IdleShare = 0.15;

    /// <summary>Most frames a second of a slow backdrop: as many as it needs to move smoothly.</summary>
    public const double MostRate = 30.0;

    /// <summary>Fewest frames a second of a slow backdrop, however long its frames take.</summary>
    public const double FewestRate = 4.0;

    /// <summary>Seconds after which an unchanged picture is presented again.</summary>
    public const double RefreshPeriod = 1.0;

    /// <summary>Drawn frames whose median processor time sets the pace.</summary>
    private const int Costs = 9;

    /// <summary>Seconds a slow backdrop's turn may come early, so that frames a little early at the display's rate do not skip a turn.</summary>
    private const double Early = 0.005;

    private readonly RecentValues costs = new(Costs);
    private double lastBehind = double.NegativeInfinity;
    private double lastPresent = double.NegativeInfinity;

    /// <summary>Seconds between two frames of a slow backdrop.</summary>
    public double SlowPeriod { get; private set; } = 1.0 / MostRate;

    /// <summary>
    /// Whether what lies behind in <paramref name="world"/>'s window only moves slowly: a backdrop (its camera says
    /// so), or the play and interface beneath an open panel. Another world's scene shown in its place (a replay, the
    /// menu playing itself) is what the window is there to show, and never waits its turn.
    /// </summary>
    public static bool MovesSlowly(World world) => world.Rendering.StandIn is { } shown
        ? shown.Rendering.MainCamera is { SlowScene: true }
        : world.Interface.Router.Modals.Top is not null || world.Rendering.MainCamera is { SlowScene: true };

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="behindChanged">The 3D scene, or the interface beneath an open panel, differs from the last frame presented.</param>
    /// <param name="frontChanged">The interface in front (all of it without an open panel), its labels or an advert's strip differ.</param>
    /// <param name="slow">What lies behind moves slowly: it may wait for its next turn.</param>
    /// <param name="forced">The frame must be drawn whole (a new size or quality, a screenshot, an advert on screen, every frame asked for).</param>
    /// <returns>Whether to present, and whether what lies behind is drawn afresh for it.</returns>
    public (bool Present, bool Behind) Next(double now, bool behindChanged, bool frontChanged, bool slow, bool forced)
    {
        var behind = forced || (behindChanged && (frontChanged || !slow || now - lastBehind >= SlowPeriod - Early));
        var present = behind || frontChanged || now - lastPresent >= RefreshPeriod;
        if (present)
        {
            lastPresent = now;
        }

        if (behind)
        {
            lastBehind = now;
        }

        return (present, behind);
    }

    /// <summary>Takes the processor time (all threads) a presented frame took to draw.</summary>
    public void Took(double processorSeconds)
    {
        costs.Add(processorSeconds);
        SlowPeriod = Math.Clamp(costs.Median(Costs) / IdleShare, 1.0 / MostRate, 1.0 / FewestRate);
    }
}
