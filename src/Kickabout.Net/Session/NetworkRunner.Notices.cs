namespace Kickabout.Net.Session;

// Delivering notices: every receiver hears each one; a receiver that throws is logged and the rest go on.
public sealed partial class NetworkRunner
{
    internal void Notify(Action<INetworkRunnerCallbacks> notice)
    {
        foreach (var receiver in callbacks.ToArray()) Runtime.Lifecycle.Call(this, _ => notice(receiver));
    }

    /// <summary>Asks every receiver for this tick's input, without a closure: it runs every tick.</summary>
    private void NotifyInput()
    {
        noticeReceivers.Clear();
        noticeReceivers.AddRange(callbacks);
        foreach (var receiver in noticeReceivers)
            Runtime.Lifecycle.Call(this, receiver, static (runner, r) => r.OnInput((NetworkRunner)runner, ((NetworkRunner)runner).inputRecord));
    }

    internal void RaiseSceneLoadStart() => Notify(c => c.OnSceneLoadStart(this));

    internal void RaiseSceneLoadDone() => Notify(c => c.OnSceneLoadDone(this));

    internal void RaisePlayerJoined(PlayerRef player) => Notify(c => c.OnPlayerJoined(this, player));

    internal void RaisePlayerLeft(PlayerRef player) => Notify(c => c.OnPlayerLeft(this, player));

    internal void RaiseConnectRequest(PlayerRef player) => Notify(c => c.OnConnectRequest(this, player));
}
