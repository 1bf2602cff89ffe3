using System.Collections.Concurrent;

namespace Kickabout.Engine.App;

/// <summary>Work handed to the frame loop from other threads, run at the start of the next frame in order.</summary>
public sealed class FrameDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void RunPending(Core.Lifecycle lifecycle)
    {
        while (queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                lifecycle.ReportError(e, "work posted to the frame loop");
            }
        }
    }
}
