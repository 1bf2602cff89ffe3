namespace Kickabout.Engine.App;

/// <summary>Work running off the frame loop that the game should let finish before it closes.</summary>
public sealed class BackgroundWork
{
    private readonly List<Task> tasks = new();
    private readonly object gate = new();

    /// <summary>Keeps the task until it ends; returns it for chaining.</summary>
    public T Track<T>(T task) where T : Task
    {
        lock (gate)
        {
            tasks.RemoveAll(t => t.IsCompleted);
            tasks.Add(task);
        }

        return task;
    }

    /// <summary>Waits for the tracked work, including work tracked while waiting, up to <paramref name="timeout"/>; true when all of it ended.</summary>
    public bool WaitAll(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            Task[] pending;
            lock (gate) pending = tasks.Where(t => !t.IsCompleted).ToArray();
            if (pending.Length == 0) return true;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return false;
            try
            {
                Task.WaitAll(pending, left);
            }
            catch (AggregateException)
            {
                // Failures are the work's own business; only its end matters here.
            }
        }
    }
}
