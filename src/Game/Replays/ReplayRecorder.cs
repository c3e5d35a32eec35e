using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Preferences;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// Records every run of the game scene as it is played, so its last loss can be watched again exactly: where the run
/// began (<see cref="RunStart"/>), then, before each frame, everything that reached the world from outside (the
/// device's and the scripted finger's input, the window's size, strip and focus; it is the world's input feeder and asks
/// the finger it stands in front of first) and the frame's real seconds, and the advertising network's answers (through
/// <see cref="ReplayAdTap"/>). A loss seals the run so far as the <see cref="LastLoss"/>; a run that goes on after it
/// (a video's second chance) is recorded on, and its next loss replaces it. Other scenes are not recorded.
/// </summary>
public sealed class ReplayRecorder : LossWitness, IInputFeeder
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly World world;
    private readonly RunContent content;
    private readonly bool[] keyEdges = new bool[AllKeys.Length];
    private RunTape? tape;
    private bool recording;
    private bool firstFrame;
    private bool lossPending;
    private LossFacts pendingLoss;
    private RunStart? start;
    private Began began;
    private int hitsBefore;
    private int shows;
    private int run;
    private Vector2 pointer;
    private Vector2 screen;
    private float reserved;
    private bool focused;

    private ReplayRecorder(World world, RunContent content)
    {
        this.world = world;
        this.content = content;
    }

    /// <summary>The finger that plays through the input (autoplay), asked before the recording; null: none.</summary>
    public IInputFeeder? Inner { get; set; }

    /// <summary>The run of the last loss, up to that loss; null until a loss has been recorded (or a file was opened).</summary>
    public RunRecording? LastLoss { get; set; }

    /// <summary>Whether the menu plays the last loss as soon as it shows (a replay file given on the command line).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether a run of the game scene is being recorded now.</summary>
    public bool IsRecording => recording;

    /// <summary>Records the runs of <paramref name="world"/>, built as <paramref name="content"/> says, in front of its finger and its advertising network.</summary>
    public static ReplayRecorder Attach(World world, RunContent content, IInputFeeder? finger = null)
    {
        var recorder = new ReplayRecorder(world, content) { Inner = finger };
        world.AddSystem(recorder);
        world.InputFeeder = recorder;
        var tap = new ReplayAdTap(world.Services.AdPlacements, world.Services.AdBanner, recorder);
        world.Services.AdPlacements = tap;
        world.Services.AdBanner = tap;
        return recorder;
    }

    /// <summary>The scene <paramref name="scene"/> is about to be built: a game scene begins a run, any other ends it.</summary>
    public void SceneBuilding(string scene)
    {
        lossPending = false;
        recording = scene == GameScene.Name;
        if (!recording)
        {
            return;
        }

        tape ??= new RunTape();
        tape.Clear();
        run++;
        shows = 0;
        firstFrame = true;
        hitsBefore = PlayRecord.Hits;
        var input = world.Input;
        var held = new List<Key>();
        foreach (var key in AllKeys)
        {
            if (input.KeyHeld(key))
            {
                held.Add(key);
            }
        }

        pointer = input.PointerPosition;
        screen = world.ScreenSize;
        reserved = world.Interface.Tree.ReservedBottom;
        focused = world.Services.Focused;
        began = new Began(
            world.Random.State,
            new Dictionary<string, PreferenceValue>(world.Services.Preferences.Values, StringComparer.Ordinal),
            LossReport.Carried,
            input.PointerHeld,
            [.. held]);
    }

    public void Feed(World world)
    {
        if (recording && firstFrame)
        {
            Begin();
        }

        Inner?.Feed(world);
        if (recording)
        {
            RecordInput();
        }
    }

    /// <summary>The number the next shown advert with a finish callback has in this run.</summary>
    internal (int Run, int Show) NextShow() => (run, ++shows);

    /// <summary>The network answered the game; an outcome tells the run and the number of the show it ends.</summary>
    internal void Answered(AdCall call, string placement, int value, (int Run, int Show) show = default)
    {
        if (recording && (show.Run == 0 || show.Run == run))
        {
            tape!.Add(new AdAnswer(world.Time.FrameCount, call, placement, value, show.Show));
        }
    }

    /// <summary>
    /// A replay is watched in the middle of the run: what is pressed meanwhile goes to the replay, which a world playing
    /// the run again would not have, so the rest of this run is not recorded.
    /// </summary>
    internal void ReplayOpened() => recording = false;

    protected override void ProcessInput()
    {
        if (!recording)
        {
            return;
        }

        // A frame whose input was not fed through here (another feeder took over) cannot be played again.
        if (start is null || world.Time.FrameCount != start.FirstFrame + tape!.Frames)
        {
            recording = false;
            return;
        }

        tape.AddFrame(world.Time.RealDeltaTime);
        if (lossPending)
        {
            lossPending = false;
            LastLoss = tape.Overflowed ? null : tape.Seal(start, pendingLoss);
        }
    }

    protected override void Saw(in LossFacts loss)
    {
        if (recording)
        {
            lossPending = true;
            pendingLoss = loss with { RunHits = loss.RunHits - hitsBefore };
        }
    }

    /// <summary>The run's first frame begins: the clock and the physics step's time, with nothing holding play.</summary>
    private void Begin()
    {
        firstFrame = false;
        if (world.Time.IsHeld)
        {
            // Held by something of the run before, which a replay would not have: this run cannot be played again.
            recording = false;
            start = null;
            return;
        }

        start = new RunStart(
            content,
            world.Services.Language,
            began.Random,
            world.Time.State,
            world.PhysicsAccumulator,
            screen,
            reserved,
            focused,
            pointer,
            began.PointerHeld,
            began.HeldKeys,
            began.Carried,
            began.Preferences);
    }

    private void RecordInput()
    {
        var frame = world.Time.FrameCount + 1;
        var input = world.Input;
        var edges = input.Edges;
        Array.Clear(keyEdges);
        var at = pointer;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            at = edge.Position;
            var kind = edge.Kind switch
            {
                InputEdgeKind.PointerDown => TapeEventKind.PointerDown,
                InputEdgeKind.PointerUp => TapeEventKind.PointerUp,
                InputEdgeKind.KeyDown => TapeEventKind.KeyDown,
                _ => TapeEventKind.KeyUp,
            };
            if (kind == TapeEventKind.KeyDown)
            {
                keyEdges[(int)edge.Key] = true;
            }

            tape!.Add(new TapeEvent(frame, kind, edge.Key, edge.Position.X, edge.Position.Y));
        }

        pointer = input.PointerPosition;
        if (pointer != at)
        {
            tape!.Add(new TapeEvent(frame, TapeEventKind.Pointer, X: pointer.X, Y: pointer.Y));
        }

        if (input.Wheel != 0f)
        {
            tape!.Add(new TapeEvent(frame, TapeEventKind.Wheel, X: input.Wheel));
        }

        foreach (var key in AllKeys)
        {
            if (input.KeyDown(key) && !keyEdges[(int)key])
            {
                tape!.Add(new TapeEvent(frame, TapeEventKind.KeyPressed, key));
            }
        }

        RecordWindow(frame);
    }

    private void RecordWindow(long frame)
    {
        if (world.ScreenSize != screen)
        {
            screen = world.ScreenSize;
            tape!.Add(new TapeEvent(frame, TapeEventKind.Screen, X: screen.X, Y: screen.Y));
        }

        if (world.Interface.Tree.ReservedBottom != reserved)
        {
            reserved = world.Interface.Tree.ReservedBottom;
            tape!.Add(new TapeEvent(frame, TapeEventKind.ReservedBottom, X: reserved));
        }

        if (world.Services.Focused != focused)
        {
            focused = world.Services.Focused;
            tape!.Add(new TapeEvent(frame, TapeEventKind.Focus, X: focused ? 1f : 0f));
        }
    }

    /// <summary>What is taken as the game scene begins to be built, before its first frame.</summary>
    private readonly record struct Began(
        RngState Random,
        IReadOnlyDictionary<string, PreferenceValue> Preferences,
        LossCause? Carried,
        bool PointerHeld,
        Key[] HeldKeys);
}
