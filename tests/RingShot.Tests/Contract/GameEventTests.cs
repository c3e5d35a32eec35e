/*
 * Checks that a GameEvent calls its listeners in the order they were added and stops calling those
 * removed. The listeners append to a list, whose content after Invoke shows who ran and when.
 */
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class GameEventTests
{
    [Fact]
    public void Listeners_run_in_the_order_of_adding_including_one_added_while_it_runs()
    {
        var e = new GameEvent();
        var calls = new List<string>();
        e.AddListener(() => calls.Add("first"));
        e.AddListener(() =>
        {
            calls.Add("second");
            // The count is 2 only on this listener's first run, so a later Invoke would not add
            // another one.
            if (calls.Count == 2)
            {
                e.AddListener(() => calls.Add("late"));
            }
        });
        e.AddListener(() => calls.Add("third"));

        e.Invoke();

        Assert.Equal(["first", "second", "third", "late"], calls);
    }

    [Fact]
    public void Removing_listeners_stops_them()
    {
        var e = new GameEvent();
        var calls = new List<string>();
        // A named function gives equal delegates to AddListener and RemoveListener.
        void Second() => calls.Add("second");
        e.AddListener(() => calls.Add("first"));
        e.AddListener(Second);
        e.AddListener(() => calls.Add("third"));

        e.RemoveListener(Second);
        e.Invoke();
        Assert.Equal(["first", "third"], calls);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["first", "third"], calls);
        Assert.Equal(0, e.ListenerCount);
    }
}
