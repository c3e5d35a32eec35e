/*
 * Parses the command's options, plays one session against a throwaway data folder and turns the
 * recorded frames into a printed report. Run passes the options to Record, which sets up the world
 * and chooses the headless or the windowed loop; both loops go through Play, which times one frame
 * per session step. Report then works from the finished list and the options, reading the
 * process's collection and memory counters only at its end. The class holds no mutable state, so a
 * moment is located purely by its index in that list.
 */
using System.Globalization;
using System.Numerics;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Engine.Core;
using RingShot.Launch;
using RingShot.UI;

namespace RingShot.Bench;

/// <summary>
/// Plays <see cref="TraceSession"/> in a window (or headless) and prints a trace of its frames: the median, 99th
/// percentile and worst frame, the worst frame's cause (the moment of the script and the phase of the frame), and for
/// each moment its frame against twice the median of the play. A moment's frame is the worst of the frame it happened
/// in and the two after it, where what it brought is first drawn. The window runs unpaced (no wait between frames)
/// and draws and presents every frame, changed or not (the game leaves out frames that would show nothing new), so
/// each frame's time is its own work, whole; the play's frames are those of no moment and no advert.
/// </summary>
public static class FrameTrace
{
    private const string Usage = "usage: frame-trace [--headless] [--rounds N] [--size WxH] [--level N] [--seed N]";
    /// <summary>
    /// Shared by the marking and the search in Report and by the look back in Cause, which must
    /// agree on how far a moment reaches.
    /// </summary>
    private const int FramesPerMoment = 3;
    /// <summary>
    /// Fixed, so how far the world advances in a frame does not depend on how long that frame took
    /// to compute.
    /// </summary>
    private const float HeadlessStep = 1f / 60f;

    /// <summary>
    /// Returns 2 for arguments it can't parse and 0 otherwise; moments over twice the median are
    /// only printed and don't change the exit status.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (!TryParse(args, out var options, out var error))
        {
            output.WriteLine(error);
            output.WriteLine(Usage);
            return 2;
        }

        var frames = Record(options);
        Report(frames, options, output);
        return 0;
    }

    private static List<TracedFrame> Record(TraceOptions options)
    {
        var world = new World(options.Seed);
        AdNetworks.Connect(world, options.Headless ? AdsChoice.None : AdsChoice.Demo, options.Seed, out var demo);
        ContentSetup.Register(world, options.Level);
        var folder = Directory.CreateTempSubdirectory("ringshot-trace-").FullName;
        world.Services.UseDataDirectory(folder);
        // Set after the data directory is switched, so consent is stored in the temporary folder,
        // and before the scene loads, so it is already there when scene code runs.
        world.Services.Preferences.SetInt(SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey, 1);
        world.ScreenSize = new Vector2(options.Width, options.Height);
        world.LoadScene(GameScene.Name);
        try
        {
            if (options.Headless)
            {
                var clock = new PhaseClock(world, null);
                world.Drawer = clock;
                return Play(new TraceSession(world, null), clock, options.Rounds, () => world.Frame(HeadlessStep));
            }

            using var host = new DesktopHost(world, options.Width, options.Height, "RingShot frame trace")
            {
                PauseWhenInactive = false,
                FrameRate = 1000,
            };
            host.UseAdNetwork(demo!);
            host.Drawer.DrawsEveryFrame = true;
            var windowClock = new PhaseClock(world, host.Drawer);
            world.Drawer = windowClock;
            // Runs outside Play, so the window's first frame is drawn but never enters the trace.
            host.RunFrame();

            // As the game's own start does once the window shows the game.
            host.Drawer.UploadAhead(TankSkins.Pictures);
            var traced = Play(new TraceSession(world, demo), windowClock, options.Rounds, () => host.RunFrame());
            world.Drawer = host.Drawer;
            return traced;
        }
        finally
        {
            // The window, if there was one, is already disposed here, because its using scope ends
            // inside the try. The world is shut down before the folder it was given as data
            // directory is deleted.
            world.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Advancing the session happens between End and the next Begin, so the script's own work is
    /// not counted in any frame's time.
    /// </summary>
    private static List<TracedFrame> Play(TraceSession session, PhaseClock clock, int rounds, Action frame)
    {
        var frames = new List<TracedFrame>();
        foreach (var _ in session.Steps(rounds))
        {
            if (session.TakeMark() is { } moment)
            {
                // The mark is taken before the next frame runs, so it belongs to the frame
                // recorded last. The list must not be empty by then, so a session may not mark a
                // moment ahead of its first frame.
                frames[^1] = frames[^1] with { Moment = moment };
            }

            var collections = GC.CollectionCount(GC.MaxGeneration);
            clock.Begin();
            frame();
            // Arguments are evaluated left to right, so the clock stops before the session and the
            // collection count are read.
            frames.Add(new TracedFrame(clock.End(), null, session.Covered, GC.CollectionCount(GC.MaxGeneration) > collections));
        }

        return frames;
    }

    private static void Report(List<TracedFrame> frames, TraceOptions options, TextWriter output)
    {
        // A moment at index 10 flags frames 10, 11 and 12, which keeps all three out of the median
        // that moments are judged against.
        var inMoment = new bool[frames.Count];
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].Moment is not null)
            {
                for (var k = i; k < Math.Min(frames.Count, i + FramesPerMoment); k++)
                {
                    inMoment[k] = true;
                }
            }
        }

        var play = frames.Where((f, i) => !inMoment[i] && !f.Covered).Select(f => f.Phases.Total).ToArray();
        var median = Statistics.Median(play);
        // Unlike the median, the percentile and the worst frame cover the whole session, moments
        // and adverts included. The percentile is by nearest rank: with 250 frames, 0.99 × 250 =
        // 247.5 rounds up to 248, which is index 247.
        var all = frames.Select(f => f.Phases.Total).Order().ToArray();
        var worst = Enumerable.Range(0, frames.Count).MaxBy(i => frames[i].Phases.Total);
        output.WriteLine(Invariant($"{(options.Headless ? "headless" : $"window {options.Width}x{options.Height}")}, level {options.Level}, seed {options.Seed}, {options.Rounds} rounds: {frames.Count} frames, {play.Length} of play"));
        output.WriteLine(Invariant($"median of play {median:F2} ms, 99th percentile {all[(int)Math.Ceiling(0.99 * all.Length) - 1]:F2} ms, worst {all[^1]:F2} ms"));
        output.WriteLine(Invariant($"worst frame: {Cause(frames, inMoment, worst)}: {Describe(frames[worst])}"));

        var round = new Dictionary<Moment, int>();
        var over = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].Moment is not { } moment)
            {
                continue;
            }

            round[moment] = round.GetValueOrDefault(moment) + 1;
            var end = Math.Min(frames.Count, i + FramesPerMoment);
            // With a median of 4 ms and frames of 5, 9 and 6 ms from the moment on, the second is
            // picked: 2.25x, over, frame +1. A ratio of exactly 2 still counts as within.
            var at = Enumerable.Range(i, end - i).MaxBy(k => frames[k].Phases.Total);
            var ratio = frames[at].Phases.Total / median;
            over += ratio > 2 ? 1 : 0;
            output.WriteLine(Invariant($"{Name(moment)} {round[moment]}: {frames[at].Phases.Total:F2} ms = {ratio:F2}x the median ({(ratio > 2 ? "over" : "within")} 2x), frame +{at - i}: {Describe(frames[at])}"));
        }

        var collecting = frames.Where(f => f.FullCollection).Select(f => f.Phases.Total).ToArray();
        if (collecting.Length > 0)
        {
            output.WriteLine(Invariant($"frames in which a full collection began: {collecting.Length}, median {Statistics.Median(collecting):F2} ms, worst {collecting.Max():F2} ms"));
        }

        output.WriteLine(Invariant($"collections during the session: {GC.CollectionCount(0)} of generation 0, {GC.CollectionCount(1)} of 1, {GC.CollectionCount(2)} full; peak working set {Environment.WorkingSet / 1048576.0:F1} MiB now, {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1} MiB at most"));
        output.WriteLine(over == 0 ? "every moment within twice the median" : $"{over} moments over twice the median");
    }

    /// <summary>
    /// Walks back from the frame to the nearest moment at most two frames earlier, so of two
    /// overlapping moments the later is named. A showing advert overrides either.
    /// </summary>
    private static string Cause(List<TracedFrame> frames, bool[] inMoment, int index)
    {
        var frame = frames[index];
        var moment = "play";
        for (var i = index; i >= 0 && i > index - FramesPerMoment; i--)
        {
            if (inMoment[index] && frames[i].Moment is { } m)
            {
                moment = Name(m);
                break;
            }
        }

        moment = frame.Covered ? "an advert showing" : moment;
        return $"{moment}, {frame.Phases.Largest()}";
    }

    private static string Describe(TracedFrame frame)
    {
        var p = frame.Phases;
        var end = p.Loaded ? "scene load" : "end of frame";
        var collected = frame.FullCollection ? ", a full collection" : "";
        return Invariant($"world frame {p.World:F2}, drawing {p.Drawing:F2}, presenting {p.Presenting:F2}, {end} {p.EndOfFrame:F2} ms{collected}");
    }

    private static string Name(Moment moment) => moment switch
    {
        Moment.LevelChange => "level change",
        Moment.LossReload => "loss reload",
        Moment.ShopOpening => "shop opening",
        _ => "advert opening",
    };

    /// <summary>
    /// Taking a FormattableString keeps the interpolation unformatted until here; a string
    /// parameter would receive numbers already written in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A value that fails its guard falls through to the default case, so "--rounds 0" is reported
    /// as not understood. When an option is repeated, the last one wins.
    /// </summary>
    private static bool TryParse(IReadOnlyList<string> args, out TraceOptions options, out string error)
    {
        options = new TraceOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--headless":
                    options = options with { Headless = true };
                    // Skips the extra increment below, which steps over the value the other
                    // options take.
                    continue;
                case "--rounds" when Positive(value) is { } rounds:
                    options = options with { Rounds = rounds };
                    break;
                case "--level" when Positive(value) is { } level:
                    options = options with { Level = level };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--size" when value?.Split('x') is [var w, var h] && Positive(w) is { } width && Positive(h) is { } height:
                    options = options with { Width = width, Height = height };
                    break;
                default:
                    error = $"frame-trace: '{args[i]}{(value is null ? "" : " " + value)}' is not understood";
                    return false;
            }

            i++;
        }

        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces are refused as well as zero; a
    /// missing value gives null too.
    /// </summary>
    private static int? Positive(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private sealed record TraceOptions(bool Headless = false, int Rounds = 3, int Width = 540, int Height = 960, int Level = 1, int Seed = 1);

    /// <summary>
    /// Play creates each entry with a null Moment and, as the struct is read-only, replaces the
    /// list element with a copy when a mark arrives.
    /// </summary>
    private readonly record struct TracedFrame(FramePhases Phases, Moment? Moment, bool Covered, bool FullCollection);
}
