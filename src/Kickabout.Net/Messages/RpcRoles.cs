using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Net.Messages;

/// <summary>What a device is to an object, in the terms of <see cref="RpcSources"/> and <see cref="RpcTargets"/>.</summary>
internal static class RpcRoles
{
    public static RpcSources Of(NetworkObject networkObject, PlayerRef device, bool deviceIsHost)
    {
        RpcSources roles = 0;
        if (deviceIsHost) roles |= RpcSources.StateAuthority;
        if (networkObject.InputAuthority.IsRealPlayer && networkObject.InputAuthority == device) roles |= RpcSources.InputAuthority;
        return roles == 0 ? RpcSources.Proxies : roles;
    }

    public static bool Runs(RpcMethod rpc, RpcSources roles) => ((int)rpc.Targets & (int)roles) != 0;

    public static bool MaySend(RpcMethod rpc, RpcSources roles) => (rpc.Sources & roles) != 0;
}
