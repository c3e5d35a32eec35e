using System.Runtime;

namespace RingShot.Tests.Contract;

public sealed class TestProcessTests
{
    // The allocation tests read the thread's allocation count, which a background collection can move.
    [Fact]
    public void The_tests_run_with_the_blocking_collector() => Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
}
