/*
 * Checks when the world resumes routines, which are iterators that yield waits. A Probe starts
 * them: the code up to the first yield runs inside StartRoutine, and the rest runs at a point in a
 * later pass that the yielded wait picks. The steps write to the fixture's log, count themselves
 * or note FrameCount, so that this point can be compared. Further tests cover the ways a routine
 * ends: by StopRoutine, with its object, or by an exception.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Routines;

namespace RingShot.Tests.Contract;

public sealed class RoutineTests
{
    // One physics step per frame, so every frame's calls are alike.
    private const float Frame = 0.02f;

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        using var f = new EngineFixture();
        var r = f.World.CreateObject("R").AddComponent<Probe>();
        f.Calls.Take();

        // Calling an iterator method runs none of its body, so "step 1" is logged only when
        // StartRoutine advances it.
        IEnumerator<IWait?> Steps()
        {
            f.Calls.Add("step 1");
            yield return Wait.NextFrame;
            f.Calls.Add("step 2");
        }

        r.WhenStarted = () =>
        {
            f.Calls.Add("before");
            r.StartRoutine(Steps());
            f.Calls.Add("after");
        };
        f.Step(dt: Frame);
        // The wait for the next frame is not met by R's own frame call later in this same frame.
        f.Expect("R start", "before", "step 1", "after", "R physics", "R frame", "R interface");
        f.Step(dt: Frame);
        f.Expect("R physics", "R frame", "step 2", "R interface");
    }

    [Fact]
    public void Frame_waits_resume_after_the_frame_calls_or_after_drawing()
    {
        using var f = new EngineFixture();
        var r = f.World.CreateObject("R").AddComponent<Probe>();
        // Uses up the start call, so that the logs below hold only the calls of each frame.
        f.Step(dt: Frame);
        f.Calls.Take();

        IEnumerator<IWait?> Steps()
        {
            f.Calls.Add("r1");
            yield return Wait.EndOfFrame;
            f.Calls.Add("r2");
            yield return Wait.EndOfFrame;
            f.Calls.Add("r3");
            yield return Wait.NextFrame;
            f.Calls.Add("r4");
            yield return null;
            f.Calls.Add("r5");
        }

        r.WhenFrame = () =>
        {
            // Clears itself first, so that only one routine is started.
            r.WhenFrame = null;
            r.StartRoutine(Steps());
        };
        f.Step(dt: Frame);
        // The routine began during the frame calls, so the end of this same frame is still ahead
        // and r2 runs after the interface call.
        f.Expect("R physics", "R frame", "r1", "R interface", "r2");
        f.Step(dt: Frame);
        // A wait for the end of the frame that is yielded at the end of a frame lasts until the
        // end of the next one.
        f.Expect("R physics", "R frame", "R interface", "r3");
        f.Step(dt: Frame);
        f.Expect("R physics", "R frame", "r4", "R interface");
        f.Step(dt: Frame);
        // Yielding null waits just like Wait.NextFrame.
        f.Expect("R physics", "R frame", "r5", "R interface");
    }

    /// <summary>
    /// With 0.1 s frames, 0.25 s is first passed after 3 frames. With 1 s frames, a game wait of 1
    /// s also takes 3, because each frame adds at most 1/3 s of game time, while the real wait
    /// takes 1.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.GameSeconds, 0.2f, 1f / 60f, 12)]
    [InlineData(WaitKind.GameSeconds, 0.2f, 1f / 30f, 6)]
    [InlineData(WaitKind.GameSeconds, 0.25f, 0.1f, 3)]
    [InlineData(WaitKind.GameSeconds, 1f, 1f, 3)]
    [InlineData(WaitKind.RealSeconds, 0.2f, 1f / 60f, 12)]
    [InlineData(WaitKind.RealSeconds, 1f, 1f, 1)]
    public void A_timed_wait_resumes_in_the_first_frame_whose_clock_is_that_far_past_it(WaitKind kind, float seconds, float dt, int frames)
    {
        using var f = new EngineFixture();
        var r = f.World.CreateObject("R").AddComponent<Probe>();
        // A value of -1 means that this point was not reached, which fails the checks below.
        long waitedAt = -1;
        long resumedAt = -1;

        IEnumerator<IWait?> Steps()
        {
            waitedAt = f.World.Time.FrameCount;
            yield return kind == WaitKind.GameSeconds ? Wait.GameSeconds(seconds) : Wait.RealSeconds(seconds);
            resumedAt = f.World.Time.FrameCount;
        }

        r.WhenStarted = () => r.StartRoutine(Steps());
        // The spare frames let a late resumption show as a wrong count.
        f.Step(frames + 5, dt);

        // The start call falls in the first frame, when the count already stands at 1.
        Assert.Equal(1, waitedAt);
        Assert.Equal(frames, resumedAt - waitedAt);
    }

    [Fact]
    public void A_real_time_wait_runs_on_at_time_scale_zero_while_a_game_time_wait_does_not()
    {
        using var f = new EngineFixture();
        var r = f.World.CreateObject("R").AddComponent<Probe>();
        var gameDone = false;
        var realDone = false;

        IEnumerator<IWait?> Game()
        {
            yield return Wait.GameSeconds(0.5f);
            gameDone = true;
        }

        IEnumerator<IWait?> Real()
        {
            yield return Wait.RealSeconds(0.5f);
            realDone = true;
        }

        f.World.Time.TimeScale = 0f;
        r.StartRoutine(Game());
        r.StartRoutine(Real());
        f.Step(30);
        Assert.True(realDone);
        f.Step(120);
        Assert.False(gameDone);

        // None of the 150 frames at scale zero counted toward the game wait, so it still needs its
        // full thirty.
        f.World.Time.TimeScale = 1f;
        f.Step(29);
        Assert.False(gameDone);
        f.Step();
        Assert.True(gameDone);
    }

    [Fact]
    public void Starting_a_stopped_iterator_again_continues_after_its_wait()
    {
        using var f = new EngineFixture();
        var r = f.World.CreateObject("R").AddComponent<Probe>();
        var shots = new List<long>();

        IEnumerator<IWait?> Shooting()
        {
            while (true)
            {
                shots.Add(f.World.Time.FrameCount);
                yield return Wait.GameSeconds(1f);
            }
        }

        var steps = Shooting();
        // No frame has run yet, so the first shot is noted at frame 0.
        var first = r.StartRoutine(steps);
        f.Step(3, 0.1f);
        r.StopRoutine(first);
        Assert.False(first.IsRunning);
        // The stopped wait would have ended at frame 10, so these frames show that it is dead. The
        // count is then 3 + 20 = 23.
        f.Step(20, 0.1f);
        Assert.Equal([0L], shots);

        var second = r.StartRoutine(steps);
        // Starting again advances the same iterator at once, past the yield it stopped at, without
        // waiting out the rest. The next wait runs from here: 1 s at 0.1 s a frame is 10 frames,
        // so the third shot falls at 33.
        Assert.Equal([0L, 23L], shots);
        f.Step(9, 0.1f);
        Assert.Equal([0L, 23L], shots);
        f.Step(1, 0.1f);
        Assert.Equal([0L, 23L, 33L], shots);
        Assert.True(second.IsRunning);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("parent switched off")]
    [InlineData("destroyed")]
    public void A_routine_ends_with_its_object(string how)
    {
        using var f = new EngineFixture(("Main", () => [EngineFixture.Probed("Parent", EngineFixture.Probed("Child"))]));
        f.Load("Main");
        var parent = f.Find("Parent");
        var child = f.Find("Child");
        var frames = 0;

        IEnumerator<IWait?> Counting()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }

        var routine = f.Probe("Child").StartRoutine(Counting());
        f.Step(2);
        // One count comes from StartRoutine itself and one from each of the two frames.
        Assert.Equal(3, frames);

        switch (how)
        {
            case "switched off":
                child.SetActive(false);
                break;
            case "parent switched off":
                parent.SetActive(false);
                break;
            default:
                child.Destroy();
                break;
        }

        // Destroy is carried out at the end of a frame, so the count is taken only after one more
        // step.
        f.Step();
        var counted = frames;
        // Switching both back on shows that the routine has ended and was not just paused.
        parent.SetActive(true);
        child.SetActive(true);
        f.Step(5);

        Assert.False(routine.IsRunning);
        Assert.Equal(counted, frames);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_with_the_object_path_and_ends()
    {
        using var f = new EngineFixture(("Main", () =>
        {
            var root = new SceneObject("Root");
            EngineFixture.Probed("Holder").SetParent(root, keepWorldPose: false);
            return [root];
        }));
        f.Load("Main");
        var steps = 0;

        IEnumerator<IWait?> Faulty()
        {
            while (true)
            {
                // The first step runs inside StartRoutine, so the second, which throws, is run by
                // the world in the first frame.
                if (++steps == 2)
                {
                    throw new InvalidOperationException("step failed");
                }

                yield return null;
            }
        }

        var routine = f.Probe("Holder").StartRoutine(Faulty());
        f.Step(4);

        var error = Assert.Single(f.World.Log.Errors);
        Assert.Contains("Root/Holder", error, StringComparison.Ordinal);
        Assert.Contains("step failed", error, StringComparison.Ordinal);
        Assert.False(routine.IsRunning);
        // The count stays at 2 over four frames, so the failed routine is not advanced again.
        Assert.Equal(2, steps);
        // The exception ends the routine but not its component, which gets its frame call in all
        // four frames.
        Assert.Equal(4, f.Calls.Take().Count(c => c == "Holder frame"));
    }
}
