using System.Collections.Concurrent;

namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// Work handed to the main thread from any thread, and the off-thread work whose outcome comes
/// back that way, which a host on a simulated clock waits for. Work posted from another thread is
/// taken in only as a frame starts, so the frame that sees an outcome is the first one begun after
/// it arrived, however fast the worker was; work the main thread posts runs in the frame it is in.
/// </summary>
internal sealed class BackgroundWork(Runtime runtime)
{
    private readonly ConcurrentQueue<Action> arrived = new();
    private readonly Queue<Action> due = new();
    private readonly List<Task> running = [];
    private int mainThread;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Environment.CurrentManagedThreadId == Volatile.Read(ref mainThread))
        {
            due.Enqueue(action);
        }
        else
        {
            arrived.Enqueue(action);
        }
    }

    public void Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (running)
        {
            running.RemoveAll(t => t.IsCompleted);
            running.Add(work);
        }
    }

    public bool WaitForAll(TimeSpan timeout)
    {
        Task[] pending;
        lock (running)
        {
            running.RemoveAll(t => t.IsCompleted);
            if (running.Count == 0)
            {
                return true;
            }

            pending = [.. running];
        }

        // Ended is enough: a failed piece of work reports its failure through what it posts.
        return Task.WhenAll(pending).ContinueWith(_ => { }, TaskScheduler.Default).Wait(timeout);
    }

    /// <summary>At the start of a frame, on the thread that runs frames: takes in what other threads have posted until now.</summary>
    public void BeginFrame()
    {
        Volatile.Write(ref mainThread, Environment.CurrentManagedThreadId);
        for (var count = arrived.Count; count > 0 && arrived.TryDequeue(out var action); count--)
        {
            due.Enqueue(action);
        }
    }

    /// <summary>Runs what is due, in order; work the main thread posts meanwhile runs too.</summary>
    public void RunPosted()
    {
        while (due.TryDequeue(out var action))
        {
            runtime.Invoke(action, "posted work");
        }
    }
}
