/*
 * Feeds made-up frame times to a QualityGovernor and checks when it moves along the ladder of
 * quality steps, where index 0 is the best picture and a higher index a cheaper one. Play records
 * frames on a simulated clock and Wait moves that clock on without frames, so no test depends on
 * real time. Frame times are given as shares of Budget, one display period at 60 Hz. The tests
 * cover the limits each mode sets, the steps down under load, and the conditions for going back
 * up.
 */
using RingShot.Desktop.Quality;

namespace RingShot.Tests.Desktop;

public sealed class QualityGovernorTests
{
    private const double Budget = 1.0 / 60.0;

    /// <summary>
    /// The simulated clock in seconds, shared by Play and Wait. It must only move forward within a
    /// test; xUnit makes a new instance for each case, so it starts at zero every time.
    /// </summary>
    private double now;

    [Theory]
    [InlineData(QualityMode.Auto, false, true, 0, 3)]
    [InlineData(QualityMode.Auto, true, true, 1, 3)]
    [InlineData(QualityMode.Auto, false, false, 1, 3)]
    [InlineData(QualityMode.High, true, true, 0, 0)]
    [InlineData(QualityMode.High, false, false, 1, 1)]
    [InlineData(QualityMode.Low, false, true, 3, 3)]
    public void The_mode_and_the_renderer_set_where_the_quality_starts_and_how_far_it_may_go(
        QualityMode mode, bool software, bool multisampling, int start, int lowest)
    {
        var governor = new QualityGovernor(mode, software, multisampling);

        Assert.Equal(start, governor.Index);
        // Top is the best step the governor may return to and Bottom the cheapest. In High both
        // equal the start, which leaves no room to move; in Auto only the start depends on the
        // renderer and on multisampling.
        Assert.Equal(start, governor.Top);
        Assert.Equal(lowest, governor.Bottom);
    }

    [Fact]
    public void The_highest_step_multisamples_at_full_resolution_and_the_lowest_draws_half_without_samples()
    {
        Assert.Equal("4x MSAA, 100 %", QualityStep.Ladder[QualityStep.Highest].ToString());
        Assert.Equal("no MSAA, 100 %", QualityStep.Ladder[QualityStep.Plain].ToString());
        Assert.Equal("no MSAA, 50 %", QualityStep.Ladder[QualityStep.Lowest].ToString());
        Assert.Equal("quality auto: no MSAA, 100 %", new QualityGovernor(QualityMode.Auto, softwareRenderer: true).Line);
    }

    [Fact]
    public void Frames_over_the_budget_step_multisampling_off_once_there_are_enough_of_them()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: false);

        // One frame short of DownWindow must not decide anything, however late the frames are; the
        // next frame completes the window and brings the step.
        Assert.False(Play(governor, QualityGovernor.DownWindow - 1, Budget * 1.2));
        Assert.True(Play(governor, 1, Budget * 1.2));

        Assert.Equal(QualityStep.Plain, governor.Index);
    }

    [Fact]
    public void Frames_that_turn_late_after_a_long_run_on_time_step_down_as_soon_as_the_latest_are_late()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: false);
        Assert.False(Play(governor, QualityGovernor.UpWindow - QualityGovernor.DownWindow, Budget * 0.5));

        // Just under half a window of late frames is not yet enough. The step must fall within the
        // next half, although the frames on time still far outnumber the late ones over the whole
        // run.
        Assert.False(Play(governor, (QualityGovernor.DownWindow / 2) - 1, Budget * 1.5));
        Assert.True(Play(governor, (QualityGovernor.DownWindow / 2) + 1, Budget * 1.5));

        Assert.Equal(QualityStep.Plain, governor.Index);
    }

    [Fact]
    public void A_few_late_frames_among_frames_on_time_change_nothing()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: false);

        // Each round of three frames averages (0.6 + 0.6 + 3.0) / 3 = 1.4 budgets, yet two in
        // three are on time. A decision by the mean would see frames over the budget here.
        for (var i = 0; i < 20; i++)
        {
            Assert.False(Play(governor, 2, Budget * 0.6));
            Assert.False(Play(governor, 1, Budget * 3.0));
        }

        Assert.Equal(QualityStep.Highest, governor.Index);
    }

    [Fact]
    public void Steps_down_that_help_go_on_down_to_half_resolution_and_no_further()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: true);
        var frame = Budget * 2.0;

        // The frame time falls from 2.0 to 1.6 and then 1.28 budgets. Each step saves a fifth, so
        // it is kept, and the time is still over the budget, so the next step follows until the
        // ladder ends.
        for (var step = QualityStep.Plain; step < QualityStep.Lowest; step++)
        {
            Assert.True(Play(governor, QualityGovernor.DownWindow, frame));
            Assert.Equal(step + 1, governor.Index);
            frame *= 0.8;
        }

        Assert.False(Play(governor, QualityGovernor.UpWindow, frame));
        Assert.Equal(QualityStep.Lowest, governor.Index);
    }

    [Fact]
    public void A_step_down_that_does_not_shorten_the_frames_is_undone_and_not_tried_again_at_once()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: true);

        Assert.True(Play(governor, QualityGovernor.DownWindow, Budget * 1.5));
        Assert.Equal(2, governor.Index);
        // From 1.5 to 1.45 budgets is a gain of about 3 %, too little to pay for the lower
        // resolution, so this change is the step back up.
        Assert.True(Play(governor, QualityGovernor.DownWindow, Budget * 1.45));

        Assert.Equal(QualityStep.Plain, governor.Index);
        // The frames are as late as those that caused the first step, so only the memory of its
        // failure keeps the governor still for these six windows.
        Assert.False(Play(governor, QualityGovernor.DownWindow * 6, Budget * 1.5));
        Assert.Equal(QualityStep.Plain, governor.Index);
    }

    [Theory]
    [InlineData(0.40, true)]
    [InlineData(0.45, false)]
    [InlineData(0.60, false)]
    public void Room_for_the_higher_step_brings_it_back_and_a_frame_near_the_budget_does_not(double share, bool up)
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: true);
        Assert.True(Play(governor, QualityGovernor.DownWindow, Budget * 1.5));
        // Frames at 0.9 of the budget, down from 1.5, show that the step helped, so it is not
        // undone; they are also too long to go up again.
        Assert.False(Play(governor, QualityGovernor.DownWindow, Budget * 0.9));
        Wait(QualityGovernor.FirstWait);

        // From 75 % to 100 % the scene has 1.78 times the pixels: 0.40 of the budget then fits in 0.75 of it, 0.45 does not.
        Play(governor, QualityGovernor.UpWindow, Budget * share);

        Assert.Equal(up ? QualityStep.Plain : 2, governor.Index);
    }

    [Fact]
    public void The_step_just_left_is_tried_again_only_after_a_wait_that_doubles_each_time_it_is_left()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: false);
        Assert.True(Play(governor, QualityGovernor.DownWindow, Budget * 1.5));

        // A full window of cheap frames shows there is room, but the time since the step was left
        // is still too short. After the wait a single frame is enough, because the window is
        // already filled.
        Assert.False(Play(governor, QualityGovernor.UpWindow, Budget * 0.2));
        Wait(QualityGovernor.FirstWait);
        Assert.True(Play(governor, 1, Budget * 0.2));
        Assert.Equal(QualityStep.Highest, governor.Index);

        Assert.True(Play(governor, QualityGovernor.DownWindow, Budget * 1.5));
        Assert.False(Play(governor, QualityGovernor.UpWindow, Budget * 0.2));
        // The step has now been left twice, so one FirstWait no longer suffices and the second one
        // completes the doubled wait.
        Wait(QualityGovernor.FirstWait);
        Assert.False(Play(governor, 1, Budget * 0.2));
        Wait(QualityGovernor.FirstWait);
        Assert.True(Play(governor, 1, Budget * 0.2));
        Assert.Equal(QualityStep.Highest, governor.Index);
    }

    [Fact]
    public void A_software_renderer_never_goes_back_to_multisampling()
    {
        var governor = new QualityGovernor(QualityMode.Auto, softwareRenderer: true);

        // The longest wait is over before the first frame, so waiting cannot be what holds the
        // governor back: for a software renderer in Auto, Top is already the step without
        // multisampling.
        Wait(QualityGovernor.LongestWait);
        Assert.False(Play(governor, QualityGovernor.UpWindow * 3, Budget * 0.05));

        Assert.Equal(QualityStep.Plain, governor.Index);
    }

    [Theory]
    [InlineData(QualityMode.High, 3.0)]
    [InlineData(QualityMode.Low, 0.05)]
    public void High_and_low_keep_their_step_however_long_the_frames_take(QualityMode mode, double share)
    {
        var governor = new QualityGovernor(mode, softwareRenderer: false);
        var start = governor.Index;

        // Each mode is pushed towards the change it must refuse: High gets frames of three
        // budgets, Low gets frames that leave ample room.
        Assert.False(Play(governor, QualityGovernor.UpWindow * 3, Budget * share));

        Assert.Equal(start, governor.Index);
    }

    /// <summary>Frames one display period apart, each taking <paramref name="seconds"/>; whether any of them changed the step.</summary>
    private bool Play(QualityGovernor governor, int frames, double seconds)
    {
        var changed = false;
        for (var i = 0; i < frames; i++)
        {
            now += Budget;
            // The compound assignment does not short-circuit, so every frame is recorded even
            // after a change. The clock advances by one Budget whatever the frame took; its length
            // reaches the governor only through seconds.
            changed |= governor.Record(now, seconds, Budget);
        }

        return changed;
    }

    /// <summary>
    /// No frame is recorded, so the governor sees the gap only as a later time on the next Play.
    /// </summary>
    private void Wait(double seconds) => now += seconds;
}
