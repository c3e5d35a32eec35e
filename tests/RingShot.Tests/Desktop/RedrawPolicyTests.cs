/*
 * Checks when RedrawPolicy has a frame presented and whether the picture behind the interface is
 * drawn anew with it. Next takes the time and what changed, and answers with the pair Present and
 * Behind; its answers depend on the frames shown before, so each test of it begins with a forced
 * frame at time zero. MovesSlowly reads a running world and tells whether its backdrop may be
 * drawn less often. Took feeds in frame costs, from which SlowPeriod follows.
 */
using RingShot.Desktop.Rendering;
using RingShot.Engine.Input;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Desktop;

public sealed class RedrawPolicyTests
{
    private const double Soon = 0.01;

    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(false, true, false, false, true, false)]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(true, false, false, false, true, true)]
    [InlineData(true, false, true, false, false, false)]
    [InlineData(true, true, true, false, true, true)]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(false, false, false, true, true, true)]
    public void A_frame_just_after_one_shown_is_drawn_as_far_as_its_picture_changed(
        bool behindChanged, bool frontChanged, bool slow, bool forced, bool present, bool behind)
    {
        var policy = new RedrawPolicy();
        Assert.Equal((true, true), policy.Next(0.0, behindChanged: true, frontChanged: true, slow: false, forced: true));

        // A changed slow backdrop alone waits and gives (false, false). If the front changed too,
        // the frame is shown anyway and takes the backdrop along: (true, true).
        Assert.Equal((present, behind), policy.Next(Soon, behindChanged, frontChanged, slow, forced));
    }

    [Fact]
    public void Play_keeps_the_display_rate_and_under_the_pause_overlay_it_may_wait_its_turn()
    {
        using var host = GameHost.Start();
        host.Step(10);
        Assert.False(RedrawPolicy.MovesSlowly(host.World), "play was taken for a slow backdrop");

        host.Tap(Key.Escape);

        Assert.True(RedrawPolicy.MovesSlowly(host.World), "the play under the pause overlay was drawn at the display's rate");
    }

    [Fact]
    public void The_menus_backdrop_moves_slowly_but_the_menu_playing_itself_is_drawn_at_the_display_rate()
    {
        using var screens = new Screens.Screens(540, 960);
        screens.Accept();
        screens.Host.Step(10);
        Assert.True(RedrawPolicy.MovesSlowly(screens.World), "the menu's backdrop was drawn at the display's rate");

        var attract = screens.World.FindFirst<AttractMode>()!;
        attract.Play();
        screens.Host.Step(10);
        Assert.False(RedrawPolicy.MovesSlowly(screens.World), "the menu's own play was taken for a slow backdrop");

        // No step follows the stop, so MovesSlowly must answer from the present state and not from
        // one kept since the last frame.
        attract.Stop();
        Assert.True(RedrawPolicy.MovesSlowly(screens.World));
    }

    [Fact]
    public void A_press_answered_in_front_is_shown_in_every_frame_even_while_what_lies_behind_waits_its_turn()
    {
        var policy = new RedrawPolicy();
        policy.Next(0.0, behindChanged: true, frontChanged: true, slow: true, forced: true);

        // The frames come one millisecond apart, far closer than a display would show them, so
        // that no elapsed period can be the reason for presenting them.
        for (var frame = 1; frame <= 10; frame++)
        {
            Assert.True(policy.Next(frame / 1000.0, behindChanged: false, frontChanged: true, slow: true, forced: false).Present, $"frame {frame}");
        }
    }

    [Fact]
    public void A_slow_backdrop_is_drawn_again_once_its_period_has_passed_and_an_unchanged_picture_once_a_refresh_is_due()
    {
        var policy = new RedrawPolicy();
        policy.Next(0.0, behindChanged: true, frontChanged: true, slow: false, forced: true);

        Assert.False(policy.Next(policy.SlowPeriod / 2, behindChanged: true, frontChanged: false, slow: true, forced: false).Present);
        // Exactly one period after the frame at zero counts as due. The refused call before it
        // must not restart the period, or this one would come too early.
        Assert.Equal((true, true), policy.Next(policy.SlowPeriod, behindChanged: true, frontChanged: false, slow: true, forced: false));
        Assert.False(policy.Next(RedrawPolicy.RefreshPeriod / 2, behindChanged: false, frontChanged: false, slow: false, forced: false).Present);
        // The last frame was shown at SlowPeriod, so this time lies just past a full RefreshPeriod
        // after it. The refresh presents the frame again but leaves the unchanged backdrop
        // undrawn.
        Assert.Equal((true, false), policy.Next(policy.SlowPeriod + RedrawPolicy.RefreshPeriod + Soon, behindChanged: false, frontChanged: false, slow: false, forced: false));
    }

    /// <summary>
    /// The period is the frame cost divided by IdleShare, held between 1 / MostRate and 1 /
    /// FewestRate. The cheap frame meets the lower limit, the dear one the upper, and 0.02 s lies
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(0.001, 1.0 / RedrawPolicy.MostRate)]
    [InlineData(0.02, 0.02 / RedrawPolicy.IdleShare)]
    [InlineData(0.5, 1.0 / RedrawPolicy.FewestRate)]
    public void The_slow_period_keeps_the_backdrops_drawing_within_its_share_of_a_processor(double frameCost, double period)
    {
        var policy = new RedrawPolicy();

        for (var i = 0; i < 9; i++)
        {
            policy.Took(frameCost);
        }

        Assert.Equal(period, policy.SlowPeriod, 9);
    }

    [Fact]
    public void One_dear_frame_among_cheap_ones_does_not_slow_the_backdrop()
    {
        var policy = new RedrawPolicy();

        for (var i = 0; i < 8; i++)
        {
            policy.Took(0.02);
        }

        // The mean of the nine costs is (8 * 0.02 + 0.5) / 9, about 0.073 s, but the expected
        // period is that of 0.02 s: the single outlier must not count at all.
        policy.Took(0.5);

        Assert.Equal(0.02 / RedrawPolicy.IdleShare, policy.SlowPeriod, 9);
    }
}
