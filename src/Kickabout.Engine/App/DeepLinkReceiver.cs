namespace Kickabout.Engine.App;

/// <summary>The operating system's links: the one the game was launched with, and those that arrive while it runs.</summary>
public sealed class DeepLinkReceiver
{
    private readonly Queue<string> arrived = new();
    private readonly object gate = new();

    /// <summary>The address the game was launched through; empty when it was not.</summary>
    public string LaunchUrl { get; set; } = "";

    /// <summary>Raised on the frame loop for every link that arrives while the game runs.</summary>
    public event Action<string>? Activated;

    /// <summary>Hands a link over from any thread; it is raised on the next frame.</summary>
    public void Deliver(string url)
    {
        lock (gate) arrived.Enqueue(url);
    }

    internal void RaiseArrived()
    {
        while (true)
        {
            string url;
            lock (gate)
            {
                if (!arrived.TryDequeue(out url!)) return;
            }

            Activated?.Invoke(url);
        }
    }
}
