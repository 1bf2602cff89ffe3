using System.Reflection;
using Kickabout.Engine.Logging;
using Kickabout.Net.Messages;
using Kickabout.Net.Objects;

namespace Kickabout.Net.Session;

// Messages: checked for authority, never sent nor run during re-simulation, run at once here when this
// device is one of their targets, and handed to the role for the other devices.
public sealed partial class NetworkRunner
{
    private readonly Kickabout.Server.Sessions.Service.ThrottledLog untrustedLog = new(perSecond: 1, burst: 3);

    internal void SendRpc(NetworkBehaviour behaviour, MethodInfo method, object?[] arguments)
    {
        var rpc = RpcTable.For(behaviour.GetType()).Find(method);
        var networkObject = behaviour.Object;
        if (IsResimulation) return;
        if (!IsRunning || networkObject.Despawning)
        {
            Log.Warning($"{rpc.Name} on '{networkObject.Name}' dropped: the object is not in a running session.");
            return;
        }

        var roles = RpcRoles.Of(networkObject, LocalPlayer, IsServer);
        if (!RpcRoles.MaySend(rpc, roles))
        {
            Counters.Unauthorised++;
            Log.Warning($"{rpc.Name} on '{networkObject.Name}' dropped: this device lacks the authority to send it.");
            return;
        }

        role!.SendRpc(networkObject, IndexOf(behaviour), rpc, arguments);
        if (RpcRoles.Runs(rpc, roles)) Run(behaviour, rpc, arguments);
    }

    /// <summary>
    /// On the host: something a client sent carries a value the game cannot produce, and was dropped. A flood of
    /// them is told a line a second at most.
    /// </summary>
    internal void DropUntrusted(string what, PlayerRef from)
    {
        Counters.Untrusted++;
        untrustedLog.Warning($"{what} from {from} dropped: it carries a value the game cannot produce.");
    }

    internal void Run(NetworkBehaviour behaviour, RpcMethod rpc, object?[] arguments) =>
        Runtime.Lifecycle.Call(behaviour, b => ((NetworkBehaviour)b).RunMessage(rpc.Method, arguments));

    private static int IndexOf(NetworkBehaviour behaviour)
    {
        var behaviours = behaviour.Object.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] == behaviour) return i;
        }

        throw new InvalidOperationException($"{behaviour.GetType().Name} is not a behaviour of '{behaviour.Name}'.");
    }
}
