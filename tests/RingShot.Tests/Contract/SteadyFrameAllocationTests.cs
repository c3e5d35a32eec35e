/*
 * Guards the running game against garbage made on every frame. Each test starts a headless game,
 * steps it until start-up allocations are over, then reads the thread's allocation counter before
 * and after a long run of frames. The counter covers only the calling thread, so the measured work
 * has to run inside `Step` on that thread.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Save;
using RingShot.Tests.Shop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Contract;

public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void The_turning_placeholder_scene_allocates_nothing_per_frame()
    {
        using var host = GameHost.Start(scene: PlaceholderScene.Name);
        // Warm-up frames take the one-time costs, such as first calls and lazily made objects, out
        // of the measurement.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_stop_with_a_turning_tower_and_three_walls_allocates_nothing_per_frame()
    {
        using var host = GameHost.Start(startLevel: 45);
        host.Step(240);

        // The limit of 1200 bytes over 1200 frames is under one byte a frame, so even one small
        // object per frame would exceed it.
        const int Frames = 1200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The first wait of each new switch time is made once and cached; anything per frame is far more.
        Assert.True(allocated < Frames, $"{allocated} bytes over {Frames} frames");
    }

    [Fact]
    public void Recording_a_stop_with_the_pointer_moving_every_frame_allocates_nothing_per_frame()
    {
        using var game = RecordedGame.Start(level: 45, finger: new WanderingPointer());
        game.Host.Step(240);

        const int Frames = 1200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Had recording stopped, the low count would prove nothing about the recorder.
        Assert.True(game.Recorder.IsRecording);
        Assert.True(allocated < Frames, $"{allocated} bytes over {Frames} frames");
    }

    [Theory]
    [InlineData(0, 5000)]
    [InlineData(1, 5000)]
    [InlineData(1, 99)]
    public void The_open_shop_refreshing_its_block_at_every_physics_step_allocates_nothing_per_frame(int panel, int balance)
    {
        using var host = GameHost.Start();
        host.OpenShop();
        host.DragCarousel(-600f * panel);
        host.Settle();
        // Set before the warm-up, so the refresh caused by the new balance is not measured.
        MoneyController.Instance.Money = balance;
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Moves the pointer a pixel every frame without pressing, so every frame has input to record.</summary>
    private sealed class WanderingPointer : IInputFeeder
    {
        private float x;

        /// <summary>
        /// X runs 0, 1, … 499 and wraps to 0, so consecutive frames never repeat a position.
        /// </summary>
        public void Feed(World world) => world.Input.MovePointer(new Vector2(x++ % 500f, 300f));
    }
}
