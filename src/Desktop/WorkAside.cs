using System.Runtime.ExceptionServices;

namespace RingShot.Desktop;

/// <summary>One piece of work run on a thread of its own while the caller does something else, then waited for.</summary>
public sealed class WorkAside
{
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;

    private WorkAside(Action work)
    {
        thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        })
        {
            Name = "RingShot start-up",
            IsBackground = true,
        };
    }

    public static WorkAside Start(Action work)
    {
        var aside = new WorkAside(work);
        aside.thread.Start();
        return aside;
    }

    /// <summary>Waits for the work to end.</summary>
    public void Wait() => thread.Join();

    /// <summary>Waits for the work to end; an exception it threw is thrown here, with its own stack.</summary>
    public void Finish()
    {
        Wait();
        failure?.Throw();
    }
}
