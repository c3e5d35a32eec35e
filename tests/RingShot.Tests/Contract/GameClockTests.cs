/*
 * Checks how a world's clock turns the real delta passed to Frame into game, interface and physics
 * time. The clock tests build a bare world, set a scale or a hold, run frames and read the clock
 * back; the physics test counts the calls that a Probe logs through an EngineFixture. A scale or
 * hold has to be set before the frame it should affect, because Frame works out the deltas.
 */
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class GameClockTests
{
    [Theory]
    [InlineData(0.1f, 1f, 0.1f)]
    [InlineData(0.5f, 1f, 1f / 3f)]
    [InlineData(4f, 1f, 1f / 3f)]
    [InlineData(0.1f, 0.5f, 0.05f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(2f, 0.1f, 0.2f)]
    [InlineData(0.25f, 2f, 1f / 3f)]
    public void Game_delta_is_real_delta_times_the_scale_capped_at_a_third_of_a_second(float real, float scale, float game)
    {
        var world = new World(1);
        world.Time.TimeScale = scale;

        // Two equal frames tell totals from deltas: at 0.5 real seconds each, DeltaTime stays 1/3
        // while Time reaches 2/3.
        world.Frame(real);
        world.Frame(real);

        Assert.Equal(game, world.Time.DeltaTime, 6);
        Assert.Equal(real, world.Time.RealDeltaTime, 6);
        Assert.Equal(2 * game, world.Time.Time, 6);
        Assert.Equal(2 * real, world.Time.RealTime, 6);
        Assert.Equal(2, world.Time.FrameCount);
    }

    /// <summary>
    /// Steps come from accumulated game time: 7 frames of 0.01 s hold 3 steps of 0.02 s with half a
    /// step left over, and a single 1 s frame is capped at 1/3 s, which holds 16.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.01f, 1f, 7, 3)]
    [InlineData(1f, 1f, 1, 16)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.02f, 0f, 10, 0)]
    public void Physics_steps_of_a_fiftieth_follow_the_game_time(float dt, float scale, int frames, int steps)
    {
        using var f = new EngineFixture();
        f.World.CreateObject("Body").AddComponent<Probe>();
        f.World.Time.TimeScale = scale;

        f.Step(frames, dt);

        Assert.Equal(steps, f.Calls.Take().Count(c => c == "Body physics"));
    }

    [Fact]
    public void Holds_nest_stop_game_time_and_the_last_release_brings_back_the_scale_from_before_the_first_hold()
    {
        var world = new World(1);
        var clock = world.Time;
        clock.TimeScale = 0.5f;
        object pause = new(), prompt = new();

        clock.Hold(pause);
        clock.Hold(prompt);
        clock.Hold(prompt);
        world.Frame(0.1f);
        Assert.True(clock.IsHeld);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.1f, clock.InterfaceDeltaTime, 6);

        // The prompt still holds, so releasing one owner must not restart game time.
        clock.Release(pause);
        world.Frame(0.1f);
        Assert.Equal(0f, clock.DeltaTime);

        clock.Release(prompt);
        clock.Release(prompt);
        world.Frame(0.1f);
        Assert.False(clock.IsHeld);
        Assert.Equal(0.5f, clock.TimeScale);
        Assert.Equal(0.05f, clock.DeltaTime, 6);
        Assert.Equal(0.05f, clock.InterfaceDeltaTime, 6);
    }

    [Fact]
    public void The_interface_runs_on_the_game_delta_unless_play_is_held_and_then_on_capped_real_time()
    {
        var world = new World(1);
        world.Time.TimeScale = 0f;
        world.Frame(0.1f);
        Assert.Equal(0f, world.Time.InterfaceDeltaTime);

        world.Time.TimeScale = 1f;
        world.Time.Hold(this);
        world.Frame(2f);
        Assert.Equal(1f / 3f, world.Time.InterfaceDeltaTime, 6);
    }
}
