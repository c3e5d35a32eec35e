/*
 * Checks that `Wait` hands out one cached object per kind and length within a run, and that the
 * cache ends with the run. Both tests count the bytes allocated on the current thread while a
 * fixture's world is in place.
 */
using RingShot.Engine.Routines;

namespace RingShot.Tests.Contract;

public sealed class WaitTests
{
    private static readonly float[] Lengths = [0.375f, 2.5f, 13f];

    [Fact]
    public void Equal_waits_asked_again_in_a_run_are_the_same_and_allocate_nothing()
    {
        using var f = new EngineFixture();
        // These first requests fill the cache; the measured loop below must only hit it.
        var game = Lengths.Select(Wait.GameSeconds).ToArray();
        var real = Lengths.Select(Wait.RealSeconds).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Lengths.Length; i++)
        {
            Assert.Same(game[i], Wait.GameSeconds(Lengths[i]));
            Assert.Same(real[i], Wait.RealSeconds(Lengths[i]));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(game, w => Assert.Equal(WaitKind.GameSeconds, w.Kind));
        Assert.All(real, w => Assert.Equal(WaitKind.RealSeconds, w.Kind));
    }

    [Fact]
    public void What_a_run_allocates_for_its_waits_does_not_depend_on_what_an_earlier_run_asked_for()
    {
        static long FirstWaits()
        {
            using var f = new EngineFixture();
            // Read after the fixture is built, so only the waits are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var seconds in Lengths)
            {
                _ = Wait.GameSeconds(seconds);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        _ = FirstWaits(); // the process's own first use of the types
        var first = FirstWaits();
        var second = FirstWaits();

        // Zero bytes would mean that waits outlived the fixture that was disposed before this run.
        Assert.True(first > 0, "a run found the waits of an earlier run");
        Assert.Equal(first, second);
    }
}
