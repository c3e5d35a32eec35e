/*
 * Checks that the current world, its singletons and `RunLocal` values belong to one thread and one
 * run. The first test keeps worlds alive on two threads at once, using two events to fix the order
 * of their steps. The others cover a thread whose world was disposed and a thread that never had
 * one.
 */
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class WorldPerThreadTests
{
    /// <summary>
    /// One static object serves both threads, so differing values can only come from per-run
    /// storage.
    /// </summary>
    private static readonly RunLocal<int> Count = new(0);

    [Fact]
    public void A_world_on_another_thread_keeps_its_own_singleton_and_run_value_while_a_world_here_runs()
    {
        using var made = new ManualResetEventSlim();
        using var readAgain = new ManualResetEventSlim();
        ScoreKeeper? theirs = null;
        (World? Current, World? Own, ScoreKeeper? Keeper, int Count) seen = default;
        Exception? failure = null;
        var other = new Thread(() =>
        {
            try
            {
                using var f = new EngineFixture();
                theirs = ScoreKeeper.Instance;
                Count.Value = 1;
                made.Set();
                // Holds this world open until the main thread has made its own singleton, written
                // 2 and stepped.
                readAgain.Wait();
                f.Step();
                seen = (World.Current, f.World, ScoreKeeper.Instance, Count.Value);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
            finally
            {
                // Repeats the signal in case the fixture or singleton threw before the first one;
                // otherwise the main thread would wait forever.
                made.Set();
            }
        });
        other.Start();
        made.Wait();

        using var mine = new EngineFixture();
        ScoreKeeper ours;
        try
        {
            ours = ScoreKeeper.Instance;
            Count.Value = 2;
            mine.Step();
        }
        finally
        {
            readAgain.Set();
            // Joining before the assertions ensures that `seen` and `failure` are completely
            // written when read.
            other.Join();
        }

        Assert.Null(failure);
        Assert.Same(seen.Own, seen.Current);
        Assert.Same(theirs, seen.Keeper);
        Assert.Equal(1, seen.Count);
        Assert.Same(mine.World, World.Current);
        Assert.Same(ours, ScoreKeeper.Instance);
        Assert.NotSame(theirs, ours);
        Assert.Equal(2, Count.Value);
    }

    [Fact]
    public void A_run_that_ended_leaves_the_thread_without_a_current_world_and_its_values_behind()
    {
        var ended = new EngineFixture();
        var keeper = ScoreKeeper.Instance;
        Count.Value = 3;
        using var other = new EngineFixture();
        // Creating `other` made it current, so `ended` must be put back for its disposal to end
        // the current world.
        ended.World.MakeCurrent();

        ended.Dispose();

        Assert.Null(World.Current);
        Assert.Equal(0, Count.Value);
        other.World.MakeCurrent();
        Assert.NotSame(keeper, ScoreKeeper.Instance);
        Assert.Same(other.World, ScoreKeeper.Instance.Object.World);
    }

    [Fact]
    public void A_thread_that_made_no_world_finds_none_and_makes_nothing_in_another_threads_world()
    {
        using var mine = new EngineFixture();
        World? current = null;
        Exception? thrown = null;
        var other = new Thread(() =>
        {
            current = World.Current;
            // The exception is caught on its own thread, where an unhandled one would end the test
            // process.
            thrown = Record.Exception(() => ScoreKeeper.Instance);
        });

        other.Start();
        other.Join();

        Assert.Null(current);
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Empty(mine.World.Roots);
        Assert.Same(mine.World, World.Current);
    }
}
