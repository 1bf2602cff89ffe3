using System.Numerics;
using Kickabout.Net.Objects;

namespace Kickabout.Net.Messages;

/// <summary>
/// The host's checks of what a client sends about its own objects, before anything of it is run or passed on:
/// the network layer's own (every number in a message is finite), then the behaviour's, which knows what the game
/// can produce (<see cref="NetworkBehaviour.IsPossibleMessage"/>, and for an input record every behaviour of the
/// object's <see cref="NetworkBehaviour.IsPossibleInput{T}"/>).
/// </summary>
internal static class ClientChecks
{
    public static bool IsPossible(NetworkBehaviour behaviour, RpcMethod rpc, object?[] arguments) =>
        arguments.All(IsFinite) && behaviour.IsPossibleMessage(rpc.Name, arguments);

    /// <summary>Whether every behaviour of the object takes the record.</summary>
    public static bool IsPossible<T>(NetworkObject networkObject, in T input) where T : unmanaged
    {
        foreach (var behaviour in networkObject.Behaviours)
        {
            if (!behaviour.IsPossibleInput(in input)) return false;
        }

        return true;
    }

    private static bool IsFinite(object? argument) => argument switch
    {
        float f => float.IsFinite(f),
        Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        _ => true,
    };
}
