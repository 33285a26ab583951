using System.Collections.Concurrent;

namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// Work handed to the main thread from any thread, and the off-thread work whose outcome comes
/// back that way, which a host on a simulated clock waits for.
/// </summary>
internal sealed class BackgroundWork(Runtime runtime)
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Task> running = [];

    public void Post(Action action) => posted.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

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

    /// <summary>Runs what has been posted, in order; work posted meanwhile runs too.</summary>
    public void RunPosted()
    {
        while (posted.TryDequeue(out var action))
        {
            runtime.Invoke(action, "posted work");
        }
    }
}
