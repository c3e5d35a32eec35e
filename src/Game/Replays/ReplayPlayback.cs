using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// Plays a recorded run again in a world of its own (<see cref="Sandbox"/>): the game scene built as the run's was,
/// from the same random state, preferences, clock and window, then fed frame by frame what reached the run's world
/// and the network's answers. Nothing of it reaches the real game: its preferences live in memory only, it keeps no
/// records, shows no advert and plays no sound. Each <see cref="Step"/> runs one recorded frame; after the frame of the
/// recorded loss it is <see cref="Finished"/>, and <see cref="Loss"/> tells the loss the sandbox saw.
/// </summary>
public sealed class ReplayPlayback : LossWitness, IInputFeeder
{
    private readonly RunRecording recording;
    private readonly TapeAdNetwork ads;
    private int nextEvent;

    private ReplayPlayback(RunRecording recording, World sandbox)
    {
        this.recording = recording;
        Sandbox = sandbox;
        ads = new TapeAdNetwork(recording.Ads, sandbox);
    }

    /// <summary>The world the run plays again in.</summary>
    public World Sandbox { get; }

    public RunRecording Recording => recording;

    /// <summary>The number of the recorded frame the next <see cref="Step"/> runs.</summary>
    public long NextFrame { get; private set; }

    /// <summary>Whether the frame of the recorded loss has run.</summary>
    public bool Finished => NextFrame > recording.LastFrame;

    /// <summary>The last loss the sandbox marked, or null while none has been.</summary>
    public LossFacts? Loss { get; private set; }

    /// <summary>Builds the sandbox at the start of <paramref name="recording"/>; the world current before stays current.</summary>
    public static ReplayPlayback Open(RunRecording recording)
    {
        var before = World.Current;
        var start = recording.Start;
        var sandbox = ShowWorld.Create(start.Random.Seed, start.Content, start.Preferences, start.Language, start.ScreenSize);
        var playback = new ReplayPlayback(recording, sandbox) { NextFrame = start.FirstFrame };
        try
        {
            sandbox.AddSystem(playback);
            sandbox.InputFeeder = playback;
            sandbox.Services.AdPlacements = playback.ads;
            sandbox.Services.AdBanner = playback.ads;
            sandbox.Interface.Tree.ReservedBottom = start.ReservedBottom;
            sandbox.Services.Focused = start.Focused;
            sandbox.Input.Carry(start.PointerPosition, start.PointerHeld, start.HeldKeys);
            LossReport.Carried = start.CarriedCause;

            // The scene is built, as the run's was, at the end of the frame before the first: with that frame's clock.
            sandbox.Time.Restore(start.Clock);
            sandbox.PhysicsAccumulator = start.PhysicsAccumulator;
            sandbox.Random.Restore(start.Random);
            sandbox.LoadScene(GameScene.Name);
        }
        finally
        {
            before?.MakeCurrent();
        }

        return playback;
    }

    /// <summary>Runs the next recorded frame, unless the loss's has run; the world current before stays current.</summary>
    public void Step()
    {
        if (Finished)
        {
            return;
        }

        var before = World.Current;
        Sandbox.Frame(recording.DeltaOf(NextFrame));
        ads.DeliverAfter(NextFrame);
        NextFrame++;
        if (before is not null && before != Sandbox)
        {
            before.MakeCurrent();
        }
    }

    /// <summary>Runs recorded frames until <paramref name="frame"/> is the next one (or the loss's has run).</summary>
    public void RunTo(long frame)
    {
        while (NextFrame < frame && !Finished)
        {
            Step();
        }
    }

    /// <summary>Ends the sandbox; nothing of it is saved.</summary>
    public void Close()
    {
        var before = World.Current;
        Sandbox.Shutdown();
        if (before is not null && before != Sandbox)
        {
            before.MakeCurrent();
        }
    }

    /// <summary>Gives the sandbox's input what reached the run's world before the frame about to run.</summary>
    public void Feed(World world)
    {
        var input = world.Input;
        var events = recording.Events;
        while (nextEvent < events.Count && events[nextEvent].Frame <= NextFrame)
        {
            var entry = events[nextEvent++];
            if (entry.Frame < NextFrame)
            {
                continue;
            }

            var at = new Vector2(entry.X, entry.Y);
            switch (entry.Kind)
            {
                case TapeEventKind.PointerDown:
                    input.PressPointer(at);
                    break;
                case TapeEventKind.PointerUp:
                    input.MovePointer(at);
                    input.ReleasePointer();
                    break;
                case TapeEventKind.KeyDown:
                case TapeEventKind.KeyPressed:
                    input.PressKey(entry.Key);
                    break;
                case TapeEventKind.KeyUp:
                    input.ReleaseKey(entry.Key);
                    break;
                case TapeEventKind.Pointer:
                    input.MovePointer(at);
                    break;
                case TapeEventKind.Wheel:
                    input.TurnWheel(entry.X);
                    break;
                case TapeEventKind.Focus:
                    world.Services.Focused = entry.X != 0f;
                    break;
                case TapeEventKind.Screen:
                    world.ScreenSize = at;
                    break;
                case TapeEventKind.ReservedBottom:
                    world.Interface.Tree.ReservedBottom = entry.X;
                    break;
                default:
                    break;
            }
        }
    }

    protected override void Saw(in LossFacts loss) => Loss = loss;
}
