using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// Shows the last loss again over the scene it is opened in (the menu, the pause): the last <see cref="Seconds"/>
/// before the loss, played in a world of its own at half speed, with the bullet's path traced, the struck place
/// marked and the reason shown. A press or a key skips it; once the loss has been seen a moment it ends by itself, and
/// the scene is as it was. While it shows, this world's play is held and its other panels are neither drawn nor
/// pressed. The buttons that offer it (<see cref="Offers"/>) show only while there is a loss to watch.
/// </summary>
public sealed class ReplayViewer : Component
{
    /// <summary>Real seconds before the loss that are played again.</summary>
    public const float Seconds = 4f;

    /// <summary>Recorded seconds played per real second.</summary>
    public const float Speed = 0.5f;

    /// <summary>Real seconds the struck place stays in view after the loss.</summary>
    public const float Linger = 1.5f;

    /// <summary>
    /// Real seconds a frame spends at most running the recorded run up to where the replay is shown: a long run is
    /// caught up over several frames instead of holding one.
    /// </summary>
    public const double CatchUpBudget = 0.012;

    public SceneObject? Window;
    public SceneObject? RepeatReason;
    public SceneObject? WallReason;
    public Button? Skip;
    public List<SceneObject> Offers = [];
    private readonly System.Diagnostics.Stopwatch catchUpWatch = new();
    private ReplayPlayback? playback;
    private long shownFrom;
    private long openedInFrame;
    private double due;
    private float after;

    /// <summary>Whether a replay shows now.</summary>
    public bool IsOpen => playback is not null;

    /// <summary>The replay while it shows, or null.</summary>
    public ReplayPlayback? Shown => playback;

    /// <summary>Whether there is a last loss to watch again in this world.</summary>
    public bool CanOpen => Recorder?.LastLoss is not null;

    private ReplayRecorder? Recorder => World.GetSystem<ReplayRecorder>();

    /// <summary>Opens the replay of the last loss, when there is one and none shows.</summary>
    public void Open()
    {
        if (IsOpen || Recorder is not { LastLoss: { } loss } recorder)
        {
            return;
        }

        recorder.ReplayOpened();
        playback = ReplayPlayback.Open(loss);
        shownFrom = loss.FrameBefore(Seconds);
        openedInFrame = Time.FrameCount;
        due = 0d;
        after = 0f;
        Time.Hold(this);
        CatchUp(playback);
        World.Interface.Tree.LowestShown = Object.GetComponent<Canvas>()?.SortOrder;
        RepeatReason?.SetActive(loss.Loss.Cause == LossCause.RepeatHit);
        WallReason?.SetActive(loss.Loss.Cause == LossCause.Wall);
        Window?.SetActive(true);
        ShowOffers();
    }

    /// <summary>Ends the replay shown; the scene is as it was when it opened.</summary>
    public void Close()
    {
        if (playback is not { } shown)
        {
            return;
        }

        playback = null;
        shown.Close();
        World.Rendering.StandIn = null;
        World.Interface.Tree.LowestShown = null;
        Window?.SetActive(false);
        Time.Release(this);
        ShowOffers();
    }

    protected override void OnStart()
    {
        Skip?.OnClick.AddListener(Close);
        Window?.SetActive(false);
        ShowOffers();
        if (Recorder is { PlayOnStart: true } recorder)
        {
            recorder.PlayOnStart = false;
            Open();
        }
    }

    protected override void OnFrame()
    {
        if (playback is not { } shown)
        {
            ShowOffers();
            return;
        }

        // A key skips it, but not the one that opened it (a gamepad's press of the offering button).
        if (Time.FrameCount != openedInFrame && World.Input.AnyKeyDown)
        {
            Close();
            return;
        }

        if (shown.NextFrame < shownFrom)
        {
            CatchUp(shown);
            return;
        }

        due += Time.RealDeltaTime * Speed;
        var recording = shown.Recording;
        while (!shown.Finished && due >= recording.DeltaOf(shown.NextFrame))
        {
            due -= recording.DeltaOf(shown.NextFrame);
            shown.Step();
        }

        if (shown.Finished)
        {
            after += Time.RealDeltaTime;
            if (after >= Linger)
            {
                Close();
            }
        }
    }

    protected override void OnDisabled() => Close();

    /// <summary>Runs the recorded run toward where the replay is shown, within the frame's budget; once there, shows it with its trace.</summary>
    private void CatchUp(ReplayPlayback shown)
    {
        catchUpWatch.Restart();
        while (shown.NextFrame < shownFrom && catchUpWatch.Elapsed.TotalSeconds < CatchUpBudget)
        {
            shown.Step();
        }

        if (shown.NextFrame < shownFrom)
        {
            return;
        }

        var sandbox = shown.Sandbox;
        sandbox.MakeCurrent();
        LossTrace.Place(sandbox, shown.Recording.Loss);
        World.MakeCurrent();
        World.Rendering.StandIn = sandbox;
    }

    private void ShowOffers()
    {
        var shown = CanOpen && !IsOpen;
        foreach (var offer in Offers)
        {
            if (offer.ActiveSelf != shown)
            {
                offer.SetActive(shown);
            }
        }
    }
}
