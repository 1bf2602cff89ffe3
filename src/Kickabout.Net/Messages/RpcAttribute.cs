namespace Kickabout.Net.Messages;

/// <summary>
/// Marks a void method of a network behaviour as a message. Send it with the behaviour's
/// <c>Rpc(Method, args…)</c>; calling the method directly only runs its body on this device. A
/// behaviour's messages are numbered in declaration order. Arguments may be int, bool, float, string,
/// Vector3 or PlayerRef.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class RpcAttribute(RpcSources sources, RpcTargets targets) : Attribute
{
    public RpcSources Sources { get; } = sources;

    public RpcTargets Targets { get; } = targets;
}
