using System.Reflection;

namespace Kickabout.Net.Messages;

/// <summary>One message of a behaviour type: its number, who may send it, who runs it, how its arguments travel.</summary>
internal sealed record RpcMethod(int Index, MethodInfo Method, RpcSources Sources, RpcTargets Targets, IReadOnlyList<RpcArgument> Arguments)
{
    public string Name => Method.Name;
}
