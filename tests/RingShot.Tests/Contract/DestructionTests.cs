/*
 * Pins when a destroyed object really goes: at the end of a frame, after the frame and interface
 * calls, together with its children. Probes write to the fixture's call log, which gives the exact
 * order.
 */
namespace RingShot.Tests.Contract;

public sealed class DestructionTests
{
    [Fact]
    public void A_destroyed_object_lives_to_the_end_of_the_frame()
    {
        using var f = new EngineFixture(("Main", () =>
            [EngineFixture.Probed("Doomed", EngineFixture.Probed("Part")), EngineFixture.Probed("Witness")]));
        f.Load("Main");
        f.Calls.Take();
        var doomed = f.Find("Doomed");
        var part = f.Find("Part");
        f.Probe("Doomed").WhenFrame = () => doomed.Destroy();
        // Runs after Doomed has asked for its own destruction in the same frame, so it sees the
        // object still alive.
        f.Probe("Witness").WhenFrame = () => f.Calls.Add($"alive {doomed.IsAlive}");

        f.Step(dt: 0.01f);

        f.Expect(
            "Doomed frame", "Part frame", "Witness frame", "alive True",
            "Doomed interface", "Part interface", "Witness interface",
            "Doomed disabled", "Part disabled", "Doomed destroyed", "Part destroyed");
        Assert.False(doomed.IsAlive);
        Assert.False(part.IsAlive);
        Assert.DoesNotContain(doomed, f.World.Roots);
    }

    /// <summary>
    /// 0.2 s at 1/60 s takes 12 frames. With steps of 1 s, a delay of 1 s takes three, so large
    /// steps do not count in full.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 1)]
    [InlineData(0.2f, 1f / 60f, 12)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 1f, 3)]
    public void A_delayed_destruction_happens_at_the_end_of_the_first_frame_that_far_past_the_request(float delay, float dt, int frames)
    {
        using var f = new EngineFixture();
        var obj = f.World.CreateObject("Later");

        obj.Destroy(delay);
        f.Step(frames - 1, dt);
        Assert.True(obj.IsAlive);
        f.Step(1, dt);
        Assert.False(obj.IsAlive);
    }
}
