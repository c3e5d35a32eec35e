/*
 * Builds a host with the game content and a replay recorder attached, loads the scene, and can
 * play on until a given loss has been recorded.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.GameFlow;
using RingShot.Replays;

namespace RingShot.Tests.Support;

/// <summary>A headless game whose runs are recorded, played by a finger of the test's choosing.</summary>
public sealed class RecordedGame : IDisposable
{
    private RecordedGame(int seed, int level, IInputFeeder? finger, string scene, ScriptedAdNetwork? ads)
    {
        var content = new RunContent(level);
        // Set inside the callback and read after it, which relies on the host running the callback
        // within its constructor.
        ReplayRecorder? attached = null;
        Host = new HeadlessHost(
            (world, _) =>
            {
                if (ads is not null)
                {
                    world.Services.AdPlacements = ads;
                    world.Services.AdBanner = ads;
                }

                // The recorder gets the same content object that the scenes are registered with,
                // and is attached before the first scene loads, so the run is recorded from its
                // start.
                ContentSetup.Register(world, content);
                attached = ReplayRecorder.Attach(world, content, finger);
            },
            seed);
        Recorder = attached!;
        Host.Load(scene);
    }

    public HeadlessHost Host { get; }

    public ReplayRecorder Recorder { get; }

    public static RecordedGame Start(int seed = 1, int level = 1, IInputFeeder? finger = null, string scene = GameScene.Name, ScriptedAdNetwork? ads = null) =>
        new(seed, level, finger, scene, ads);

    /// <summary>Plays until the run has lost <paramref name="losses"/> times and the last of them is recorded.</summary>
    public RunRecording PlayToLoss(int losses = 1, int maxFrames = 6000)
    {
        // The number is a total for the run, not a count of further losses.
        Host.RunUntil($"loss {losses} of the run", () => PlayRecord.Losses >= losses, maxFrames);
        return Recorder.LastLoss ?? throw new InvalidOperationException("The loss was not recorded.");
    }

    public void Dispose() => Host.Dispose();
}
