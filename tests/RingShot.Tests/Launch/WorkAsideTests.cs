/*
 * Checks that WorkAside runs its work on another thread and where a failure of that work surfaces.
 */
using RingShot.Desktop;

namespace RingShot.Tests.Launch;

public sealed class WorkAsideTests
{
    [Fact]
    public void The_work_runs_on_another_thread_and_is_done_when_finished()
    {
        var caller = Environment.CurrentManagedThreadId;
        // It starts as the caller's id, so the last assert also fails if the work never ran.
        var worker = caller;
        var aside = WorkAside.Start(() => worker = Environment.CurrentManagedThreadId);

        aside.Finish();

        Assert.NotEqual(caller, worker);
    }

    [Fact]
    public void A_failure_of_the_work_is_thrown_by_finish_as_it_was_and_not_by_a_plain_wait()
    {
        var aside = WorkAside.Start(() => throw new InvalidDataException("scene broken"));

        aside.Wait();
        var thrown = Assert.Throws<InvalidDataException>(aside.Finish);
        Assert.Equal("scene broken", thrown.Message);
    }
}
