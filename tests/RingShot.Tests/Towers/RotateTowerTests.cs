/*
 * Tests how a RotateTower turns: when it switches, what speeds and directions it draws, and how it
 * ramps. Run follows a single object frame by frame and returns its history, while StartMany sets
 * up many objects so that the spread of random draws can be checked. Both set isSwapDirection
 * before Initialize and read the first drawn values straight after it. The remaining tests build a
 * single object themselves, to control the frame time, the rotation flag or the lack of
 * initialising.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Mathematics;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Towers;

public class RotateTowerTests
{
    /// <summary>
    /// TimeSwitch is the wait that begins at this entry, not the one that has just ended.
    /// </summary>
    private sealed record Switch(double At, float TimeSwitch, int Direction);

    /// <summary>Runs a turning object and records every switch of its routine (the frames where the speed drops to 0).</summary>
    private static (List<Switch> Switches, List<float> Targets, List<float> Speeds) Run(bool swap, float seconds, int seed = 3)
    {
        var obj = new SceneObject("Tower");
        var rotation = obj.AddComponent<RotateTower>();
        using var host = FixtureHost.Start(() => obj, seed);
        rotation.isSwapDirection = swap;
        rotation.Initialize(new RotateTower.PairOfNumbers(1.5f, 5.6f));

        // The first entry marks the initialising rather than a switch, so that the first wait has
        // a starting time to be measured from.
        var switches = new List<Switch> { new(host.World.Time.Time, rotation.timeSwitch, rotation.direction) };
        var targets = new List<float> { rotation.targetSpeed };
        var speeds = new List<float>();
        // Counts frames at 60 per second, the rate of a default step.
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            // Read before the step, so that a speed resting at 0 over several frames counts as one
            // switch.
            var before = rotation.currentSpeed;
            host.Step();
            speeds.Add(rotation.currentSpeed);
            targets.Add(rotation.targetSpeed);
            if (rotation.currentSpeed == 0f && before != 0f)
            {
                switches.Add(new Switch(host.World.Time.Time, rotation.timeSwitch, rotation.direction));
            }
        }

        return (switches, targets, speeds);
    }

    [Fact]
    public void Switches_come_after_whole_second_waits_of_six_to_fourteen()
    {
        var (switches, _, _) = Run(swap: false, seconds: 120);
        // Even if each wait were 14 seconds, 120 seconds would hold 8 switches.
        Assert.True(switches.Count >= 8);
        for (var i = 1; i < switches.Count; i++)
        {
            var waited = switches[i].At - switches[i - 1].At;
            // Compared to one decimal, because a switch can only fall on a frame and the measured
            // wait may be off by a frame or so.
            Assert.Equal(switches[i - 1].TimeSwitch, waited, 1);
            Assert.InRange(switches[i].TimeSwitch, 6f, 14f);
            Assert.Equal(MathF.Round(switches[i].TimeSwitch), switches[i].TimeSwitch);
        }
    }

    /// <summary>Many turning objects in one scene, each initialised on the level 1 tower's range.</summary>
    private static (HeadlessHost Host, RotateTower[] Rotations) StartMany(bool swap, int count = 200)
    {
        var rotations = new RotateTower[count];
        // The builder fills the array while the scene is being started, so the loop below finds
        // every slot set. The caller owns the returned host and has to dispose it.
        var host = FixtureHost.Start(() => [.. Enumerable.Range(0, count).Select(i =>
        {
            var obj = new SceneObject($"Tower{i}");
            rotations[i] = obj.AddComponent<RotateTower>();
            return obj;
        })]);
        foreach (var rotation in rotations)
        {
            rotation.isSwapDirection = swap;
            rotation.Initialize(new RotateTower.PairOfNumbers(1.5f, 5.6f));
        }

        return (host, rotations);
    }

    [Fact]
    public void Switch_times_drawn_at_the_start_and_at_a_switch_take_every_whole_second_from_six_to_fourteen()
    {
        float[] wholeSeconds = [6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f];
        var (host, rotations) = StartMany(swap: false);
        using var _ = host;
        // With 200 objects and nine equally likely values, the chance that one value is missing is
        // below one in a billion, so the exact set can be expected.
        var atStart = rotations.Select(r => r.timeSwitch).Distinct().Order().ToArray();

        // Past the longest first wait every object has switched and drawn its next time.
        host.StepSeconds(14.5f);
        // Objects with short waits may have switched twice by now (6 + 6 = 12 seconds), which does
        // no harm, as their value was still drawn at a switch.
        var atSwitch = rotations.Select(r => r.timeSwitch).Distinct().Order().ToArray();

        Assert.Equal(wholeSeconds, atStart);
        Assert.Equal(wholeSeconds, atSwitch);
    }

    /// <summary>
    /// Without swapping all 200 must go forward. With an even draw the mean is 100 and the standard
    /// deviation about 7, so 70 to 130 leaves some four deviations on either side.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 200)]
    [InlineData(true, 70, 130)]
    public void The_starting_direction_is_forward_unless_swapping_draws_either_sense_about_evenly(bool swap, int minForward, int maxForward)
    {
        var (host, rotations) = StartMany(swap);
        using var _ = host;

        Assert.All(rotations, r => Assert.True(r.direction is 1 or -1, $"direction {r.direction}"));
        Assert.InRange(rotations.Count(r => r.direction == 1), minForward, maxForward);
    }

    [Fact]
    public void Without_swapping_targets_stay_in_range_and_nothing_turns_backwards()
    {
        var (_, targets, speeds) = Run(swap: false, seconds: 90);
        Assert.All(targets, t => Assert.InRange(t, 1.5f, 5.6f));
        Assert.All(speeds, s => Assert.True(s >= 0f));
    }

    [Fact]
    public void With_swapping_the_direction_flips_at_every_switch()
    {
        var (switches, targets, _) = Run(swap: true, seconds: 90);
        for (var i = 1; i < switches.Count; i++)
        {
            Assert.Equal(-switches[i - 1].Direction, switches[i].Direction);
        }

        // The target carries the direction in its sign, so the range applies to its size.
        Assert.All(targets, t => Assert.InRange(MathF.Abs(t), 1.5f, 5.6f));
        // Holds whichever direction was drawn at the start: 90 seconds are enough for several
        // switches, and each one flips the sign.
        Assert.Contains(targets, t => t < 0f);
    }

    [Fact]
    public void The_turn_uses_the_speed_from_before_the_ramp_step()
    {
        var obj = new SceneObject("Tower");
        var rotation = obj.AddComponent<RotateTower>();
        using var host = FixtureHost.Start(() => obj);
        // Equal ends leave nothing to chance: the target is 5 and the speed climbs from 3.
        rotation.Initialize(new RotateTower.PairOfNumbers(5f, 5f));

        host.Step(1, 0.1f);

        // The turn is speed times 10 times the frame time, so 3 degrees here. Had the ramp come
        // first, the speed of 3.3 would have given 3.3 degrees.
        Assert.Equal(3f * 10f * 0.1f, MathX.YawOf(obj.Rotation), 3);
        Assert.Equal(3.3f, rotation.currentSpeed, 4);
    }

    [Fact]
    public void Switched_off_rotation_keeps_its_orientation_while_the_routine_goes_on()
    {
        var obj = new SceneObject("Tower");
        var rotation = obj.AddComponent<RotateTower>();
        rotation.isRotate = false;
        using var host = FixtureHost.Start(() => obj);
        rotation.Initialize(new RotateTower.PairOfNumbers(1.5f, 5.6f));
        var first = rotation.timeSwitch;
        var start = obj.Rotation;

        // Goes just past the first wait, so that exactly one switch has taken place.
        host.StepSeconds(first + 0.1f);

        Assert.Equal(start, obj.Rotation);
        // The speed starts at 3 and the target is at least 1.5, so ramping alone would not bring
        // it to 0. The switch did, which shows that the routine ran.
        Assert.Equal(0f, rotation.currentSpeed);
        Assert.InRange(rotation.targetSpeed, 1.5f, 5.6f);
    }

    [Fact]
    public void Before_initialising_it_slows_from_three_to_a_halt()
    {
        var obj = new SceneObject("Tower");
        var rotation = obj.AddComponent<RotateTower>();
        using var host = FixtureHost.Start(() => obj);
        // The ramp gains 0.3 in 0.1 seconds, so falling from 3 to 0 takes about one second and 1.5
        // leaves room.
        host.StepSeconds(1.5f);
        Assert.Equal(0f, rotation.currentSpeed);
        var still = obj.Rotation;
        host.Step(10);
        Assert.Equal(still, obj.Rotation);
    }
}
