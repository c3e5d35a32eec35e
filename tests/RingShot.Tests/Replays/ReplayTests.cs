/*
 * Plays many different runs to a loss, replays each recording and expects an equal loss. Runs
 * start directly in a level, from the menu, or go on after a video advert. Each test follows the
 * same path: a recorded game gives a recording, ReplayPlayback opens it, runs one frame past the
 * last one recorded and is closed, and the two losses are compared.
 */
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.GameFlow;
using RingShot.Replays;
using RingShot.Tests.Support;

namespace RingShot.Tests.Replays;

public sealed class ReplayTests
{
    /// <summary>Seed, start level, frames played well before the finger grows careless, its rhythm then, and which loss of the run is watched.</summary>
    public static TheoryData<int, int, int, int, int> Runs => new()
    {
        { 1, 1, 600, 7, 1 },
        { 2, 1, 0, 11, 1 },
        { 3, 2, 900, 5, 1 },
        { 4, 3, 300, 9, 1 },
        { 5, 4, 1200, 13, 1 },
        { 6, 5, 0, 6, 1 },
        { 7, 6, 1500, 17, 1 },
        { 8, 8, 700, 8, 1 },
        { 9, 10, 400, 10, 1 },
        { 10, 12, 1000, 23, 1 },
        { 11, 15, 0, 4, 1 },
        { 12, 18, 800, 19, 1 },
        { 13, 20, 1300, 12, 1 },
        { 14, 24, 500, 7, 1 },
        { 15, 28, 1100, 15, 1 },
        { 16, 32, 200, 9, 1 },
        { 17, 36, 900, 5, 1 },
        { 18, 40, 1400, 21, 1 },
        { 19, 45, 600, 11, 1 },
        { 20, 50, 1000, 6, 1 },
        { 21, 1, 800, 9, 2 },
        { 22, 7, 400, 14, 2 },
        { 23, 30, 1200, 8, 3 },
    };

    /// <summary>Seed, start level, careful frames, rhythm, the loss watched, and whether the adverts' outcome comes at once.</summary>
    public static TheoryData<int, int, int, int, int, bool> RunsWithSecondChances => new()
    {
        { 31, 3, 600, 9, 2, true },
        { 32, 9, 900, 7, 2, true },
        { 33, 14, 300, 11, 3, true },
        { 34, 5, 700, 8, 2, false },
        { 35, 22, 500, 6, 2, false },
    };

    /// <summary>
    /// The row 23, 30, 1200, 8, 3 means seed 23, level 30, 1200 careful frames, then rhythm 8, and
    /// the third loss of the run is the one replayed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_replay_ends_in_the_same_loss_on_the_same_frame_with_the_same_hits(int seed, int level, int careful, int rhythm, int loss)
    {
        using var game = RecordedGame.Start(seed, level, new RhythmFinger(rhythm, careful));
        var recorded = game.PlayToLoss(loss);

        var replay = ReplayPlayback.Open(recorded);
        replay.RunTo(recorded.LastFrame + 1);
        replay.Close();

        // Without this a replay that stopped short would show up only as a differing loss.
        Assert.True(replay.Finished);
        Assert.Equal(recorded.Loss, replay.Loss);
    }

    /// <summary>
    /// The order differs from Runs: the loss comes second, before the careful frames and the
    /// rhythm, and there is no level.
    /// </summary>
    [Theory]
    [InlineData(41, 1, 600, 9)]
    [InlineData(42, 2, 900, 6)]
    [InlineData(43, 1, 300, 12)]
    public void A_run_started_from_the_menus_play_button_replays_into_its_loss(int seed, int loss, int careful, int rhythm)
    {
        using var game = RecordedGame.Start(seed, finger: new RhythmFinger(rhythm, careful), scene: MenuScene.Name);
        var recorded = game.PlayToLoss(loss);
        // Proves that frames passed in the menu before the run began. A recording that starts on
        // frame 1 would not test a start in mid-session.
        Assert.True(recorded.FirstFrame > 1, "the run did not start from the menu");

        var replay = ReplayPlayback.Open(recorded);
        replay.RunTo(recorded.LastFrame + 1);
        replay.Close();

        Assert.Equal(recorded.Loss, replay.Loss);
    }

    [Theory]
    [MemberData(nameof(RunsWithSecondChances))]
    public void A_run_that_went_on_after_a_video_replays_into_its_later_loss(int seed, int level, int careful, int rhythm, int loss, bool atOnce)
    {
        // With Deferred set, a video stays open until Complete is called. Otherwise its outcome
        // comes at once and the loop below has nothing to end.
        var ads = new ScriptedAdNetwork { ReadyAfterChecks = 0, Deferred = !atOnce };
        using var game = RecordedGame.Start(seed, level, new RhythmFinger(rhythm, careful), ads: ads);
        // The condition also acts: it ends an open video each time it is asked, and the run could
        // not go on without that. This is why PlayToLoss is not used here. The wait is limited to
        // 6000 frames.
        game.Host.RunUntil($"loss {loss} of the run", () =>
        {
            // A video being watched ends a few frames after it was asked for, as a real one ends after a while.
            if (!atOnce && ads.IsShowing)
            {
                ads.Complete();
            }

            return PlayRecord.Losses >= loss;
        }, 6000);
        var recorded = game.Recorder.LastLoss!;
        // This check and the next make sure the run really went through a video and recorded its
        // outcome. Otherwise the test would only repeat the plain case.
        Assert.True(ads.Shown.Values.Sum() > 0, "no video was shown");
        Assert.True(recorded.Ads.Any(a => a.Call == AdCall.Outcome), "the run recorded no video's end");

        // The playback is given the recording alone and not the advert network, so the outcomes
        // have to come from what was recorded.
        var replay = ReplayPlayback.Open(recorded);
        replay.RunTo(recorded.LastFrame + 1);
        replay.Close();

        Assert.Equal(recorded.Loss, replay.Loss);
    }
}
