/*
 * Checks what a player sees after a loss: a mark where the bullet struck, the reason in words, and
 * the way back into play. SetUpLoss arranges a loss at the next shot, a tap fires it, and
 * PlayRecord.Losses reaching 1 tells when it happened. With a HoldTime the lost run stands still
 * before it reloads; by default it reloads at once and the next run shows the reason for a moment;
 * with a video ready the second chance window opens instead. LossReport.Instance gives the mark
 * and the two reason groups, of which the opaque one counts as shown.
 */
using System.Numerics;
using RingShot.Ads;
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Engine.Physics;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Game;

public sealed class ReadableLossTests
{
    /// <summary>
    /// The two ways a bullet can lose the run, each with its own reason group on the play board.
    /// </summary>
    public enum Cause
    {
        /// <summary>
        /// The bullet strikes a segment that is already green.
        /// </summary>
        RepeatHit,
        /// <summary>
        /// The bullet strikes an object that carries the lose tag.
        /// </summary>
        Wall,
    }

    /// <summary>
    /// The Bullet on the gun's prefab, read for its green material, so that a segment painted by a
    /// test looks to a fired bullet like one already hit.
    /// </summary>
    private static Bullet Rules => ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>();

    [Theory]
    [InlineData(Cause.RepeatHit, "en", "Already hit")]
    [InlineData(Cause.Wall, "en", "Wall")]
    [InlineData(Cause.RepeatHit, "ru", "Уже сбит")]
    [InlineData(Cause.Wall, "ru", "Стена")]
    public void A_loss_is_marked_where_the_bullet_struck_and_its_reason_shown(Cause cause, string language, string reason)
    {
        using var host = GameHost.Start();
        host.World.Services.Language = language;
        host.Reload();
        host.Step(60);
        // Set after the reload, on the report of the scene that the shot will be fired in.
        LossReport.Instance.HoldTime = 1f;
        var (struck, point) = SetUpLoss(host, cause);

        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);

        var mark = LossReport.Instance.Mark;
        Assert.NotNull(mark);
        Assert.Same(struck, mark.Parent);
        Assert.InRange(Vector3.Distance(point, mark.Position), 0f, 0.15f);
        // A hidden reason keeps its group in the tree with a lower alpha, so full alpha picks out
        // the shown one, and Assert.Single below rejects both showing together.
        var shown = Reasons().Where(r => r.Alpha == 1f).ToArray();
        Assert.Equal(reason, Assert.Single(shown).Object.RequireChild("Text").RequireComponent<Text>().Value);
    }

    [Theory]
    [InlineData(Cause.RepeatHit)]
    [InlineData(Cause.Wall)]
    public void With_a_hold_set_a_lost_run_is_held_still_about_a_second_without_firing_then_reloads(Cause cause)
    {
        using var host = GameHost.Start();
        host.Step(60);
        LossReport.Instance.HoldTime = 1f;
        // The ring is found before SetUpLoss, through the segment ahead of the gun, so that the
        // loop below can paint its neighbours too.
        var ring = host.HoldTowerAndFindTarget().Object.Parent!;
        SetUpLoss(host, cause);
        var game = GameController.Instance;
        var tower = game.currentTower!.Object;

        // The tower turns again, every segment of the ring ahead green, so that any hit on it loses.
        foreach (var segment in ring.Children.Select(c => c.GetComponent<SigmentController>()).OfType<SigmentController>())
        {
            segment.SetMaterial(Rules.green!);
        }

        tower.RequireComponent<RotateTower>().isRotate = true;

        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);
        // Taken at the loss and compared 0.9 seconds later: rotation was switched on before the
        // shot, so an unchanged value shows that the hold stopped the tower.
        var turned = tower.Rotation;
        host.StepSeconds(0.3f);
        // A tap 0.3 seconds into the hold must not fire, which is why Shots is still 1 below.
        host.Tap();
        host.StepSeconds(0.6f);

        Assert.True(game.IsAlive, "the run reloaded before its hold ended");
        Assert.Equal(1, PlayRecord.Shots);
        Assert.False(ShootingPlayer.Instance.IsReady);
        Assert.Equal(turned, tower.Rotation);
        // 0.3 and 0.6 seconds of the 1 second hold have passed, so about a tenth of a second is
        // left and the reload must come within a few frames.
        var frames = host.RunUntil("the held run reloads", () => !game.IsAlive, maxFrames: 30);
        Assert.InRange(frames, 1, 12);
        host.Step();
        Assert.NotSame(game, GameController.Instance);
        Assert.Null(LossReport.Instance.Mark);
    }

    [Fact]
    public void A_bullet_still_in_flight_during_the_hold_judges_nothing()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        target.SetMaterial(Rules.green!);
        var game = GameController.Instance;

        // Two bullets a few frames apart at the same green segment: the first loses, the second lands in the hold.
        host.Tap();
        host.Step(3);
        host.Tap();
        host.StepSeconds(0.5f);

        Assert.Equal(2, PlayRecord.Shots);
        Assert.Equal((1, 0, 0), (PlayRecord.Losses, PlayRecord.Hits, game.currentCountHit));
        Assert.DoesNotContain(ShootingPlayer.Instance.Bullets, b => b.IsAlive);
    }

    [Theory]
    [InlineData(Cause.RepeatHit)]
    [InlineData(Cause.Wall)]
    public void By_default_a_lost_run_reloads_at_once_and_the_next_run_shows_the_reason_a_moment(Cause cause)
    {
        using var host = GameHost.Start();
        host.Step(60);
        SetUpLoss(host, cause);
        var game = GameController.Instance;

        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);

        // No step lies between the loss and this check, so the reload belongs to the same frame as
        // the loss.
        Assert.False(game.IsAlive, "the lost run was not reloaded at once");
        host.Step();
        var shown = Assert.Single(Reasons(), r => r.Alpha == 1f);
        Assert.Equal(cause == Cause.RepeatHit ? PlayBoard.RepeatReasonName : PlayBoard.WallReasonName, shown.Object.Name);
        // A tenth of a second past the carried time the reason must be wholly gone, so the check
        // is for an alpha above 0 and not just below 1.
        host.StepSeconds(LossReport.Instance.CarriedReasonTime + 0.1f);
        Assert.DoesNotContain(Reasons(), r => r.Alpha > 0f);
        // A reload without a new loss must not bring the old reason back: it is carried over once.
        host.Reload();
        host.Step();
        Assert.DoesNotContain(Reasons(), r => r.Alpha > 0f);
    }

    [Fact]
    public void With_a_video_ready_the_second_chance_opens_at_once_over_the_mark_and_a_time_out_reloads()
    {
        // Zero checks make the video ready from the start, so the loss opens the second chance
        // window.
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(60);
        SetUpLoss(host, Cause.RepeatHit);
        var game = GameController.Instance;
        var window = SecondChance.Instance;
        var group = window.Object.RequireComponent<WidgetGroup>();
        var timedOut = 0;
        window.NotSuccessful.AddListener(() => timedOut++);

        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);

        Assert.True(group.Interactable && group.BlocksPointer, "the window did not open with the loss");
        Assert.NotNull(LossReport.Instance.Mark);
        // The window takes the place of the hold: the mark is there, but no hold is running.
        Assert.False(LossReport.IsHolding);
        // Nothing is clicked, so the window's time runs out and NotSuccessful fires; the run must
        // be gone in that same frame.
        host.RunUntil("time runs out", () => timedOut == 1, maxFrames: 120);
        Assert.False(game.IsAlive, "the timed-out run was not reloaded at once");
    }

    [Fact]
    public void A_second_chance_watched_to_the_end_takes_the_mark_and_the_reason_away()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(60);
        SetUpLoss(host, Cause.Wall);
        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);
        host.StepSeconds(0.3f);

        // Taking the offer plays the video, after which the run goes on: the gun is ready again
        // and nothing of the loss is left on screen.
        host.Click(SecondChanceWindow.ButtonName);
        host.StepSeconds(1f);

        Assert.Null(LossReport.Instance.Mark);
        Assert.DoesNotContain(Reasons(), r => r.Alpha > 0f);
        Assert.True(ShootingPlayer.Instance.IsReady);
    }

    [Fact]
    public void An_interstitial_brought_by_the_reload_covers_the_carried_reason_and_its_time_counts_from_the_close()
    {
        var network = new ScriptedAdNetwork { ReadyAfterChecks = 0, InterstitialsCover = true };
        using var host = AdsHost.Game(network);
        // With 2 here, the reload after this loss is one that brings an interstitial, which the
        // wait for IsShowing relies on.
        host.World.FindFirst<AdsBetweenScenes>()!.countScenesBetweenAds = 2;
        host.Step(60);
        SetUpLoss(host, Cause.RepeatHit);
        host.Tap();
        host.RunUntil("the loss", () => PlayRecord.Losses == 1, maxFrames: 30);
        host.RunUntil("the second chance times out into a reload with an interstitial", () => network.IsShowing, maxFrames: 200);

        // The reason's time stands still while the ad covers the screen, so after 3 seconds it is
        // still fully shown.
        host.StepSeconds(3f);
        Assert.Single(Reasons(), r => r.Alpha == 1f);

        network.Complete();
        // Counted from the close of the ad: 0.2 seconds before its time ends the reason is still
        // opaque, and the next 0.3 seconds lead 0.1 past the end.
        host.StepSeconds(LossReport.Instance.CarriedReasonTime - 0.2f);
        Assert.Single(Reasons(), r => r.Alpha == 1f);
        host.StepSeconds(0.3f);
        Assert.DoesNotContain(Reasons(), r => r.Alpha > 0f);
    }

    [Fact]
    public void A_hit_segment_carries_a_light_stripe_and_the_others_do_not()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        // The marks of the whole ring, so that the single shown one proves that the neighbours of
        // the struck segment stay plain.
        var ring = target.Object.Parent!.Children.Select(c => c.GetComponent<HitMark>()).OfType<HitMark>().ToArray();

        host.Tap();
        host.RunUntil("the hit", () => target.IsGreen(), maxFrames: 30);

        Assert.True(target.Object.RequireComponent<HitMark>().IsShown);
        Assert.Single(ring, m => m.IsShown);
    }

    /// <summary>
    /// Looks up LossReport.Instance at each call, so after a reload it gives the groups of the
    /// scene then running.
    /// </summary>
    private static WidgetGroup[] Reasons()
    {
        var report = LossReport.Instance;
        return [report.RepeatReason!, report.WallReason!];
    }

    /// <summary>Readies a loss at the next shot: the segment ahead turned green, or a wall piece in the bullet's path; returns what the bullet will strike and where.</summary>
    private static (SceneObject Struck, Vector3 Point) SetUpLoss(HeadlessHost host, Cause cause)
    {
        // Called for both causes because it also stops the tower; the segment it finds is used for
        // the repeat hit alone.
        var target = host.HoldTowerAndFindTarget();
        var shooting = ShootingPlayer.Instance;
        var muzzle = shooting.tankTurret!.shootingPoint!.Position;
        var forward = shooting.Object.Forward;
        if (cause == Cause.RepeatHit)
        {
            target.SetMaterial(Rules.green!);
            // The ray follows the bullet's path and is limited to the segment layer, so its hit
            // point is where the bullet should strike. The assert stops the test here if nothing
            // lies ahead.
            Assert.True(host.World.Physics.Raycast(muzzle, forward, 20f, out var hit, Layers.Mask(GameLayers.Segment)));
            return (target.Object, hit.Point);
        }

        var blocker = host.World.CreateObject("Blocker");
        // The tag is what makes this plain box count as a wall that loses.
        blocker.Tag = WallTemplates.LoseTag;
        blocker.Position = muzzle + (forward * 1.5f);
        blocker.Rotation = shooting.Object.Rotation;
        blocker.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        // The box is centred 1.5 ahead and is 0.2 deep along the line of fire, so its near face
        // lies at 1.5 - 0.1 = 1.4.
        return (blocker, muzzle + (forward * 1.4f));
    }
}
