/*
 * Finds a behaviour type's messages by reflection and numbers them, so that a message can be
 * looked up by its method or by its number. For builds the table on first use and caches it by
 * type. A wrongly declared message makes the build throw, so that type gets no table.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Kickabout.Net.Objects;

namespace Kickabout.Net.Messages;

/// <summary>The messages of one behaviour type, base types' first, each type's in declaration order. Built once per type.</summary>
internal sealed class RpcTable
{
    private static readonly ConcurrentDictionary<Type, RpcTable> Cache = new();
    private readonly Dictionary<MethodInfo, RpcMethod> byMethod;

    private RpcTable(List<RpcMethod> methods)
    {
        Methods = methods;
        byMethod = methods.ToDictionary(m => m.Method);
    }

    public IReadOnlyList<RpcMethod> Methods { get; }

    public static RpcTable For(Type type) => Cache.GetOrAdd(type, Build);

    public RpcMethod Find(MethodInfo method) =>
        byMethod.TryGetValue(method, out var rpc) ? rpc : throw new ArgumentException($"{method.DeclaringType?.Name}.{method.Name} is not an [Rpc] method.");

    /// <summary>
    /// The unsigned comparison covers negative numbers too: -1 becomes 4294967295, which is past
    /// the count, and gives null.
    /// </summary>
    public RpcMethod? Find(int index) => (uint)index < (uint)Methods.Count ? Methods[index] : null;

    private static RpcTable Build(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front puts base types first; NetworkBehaviour itself is left out.
        for (var t = type; t is not null && t != typeof(NetworkBehaviour); t = t.BaseType) chain.Insert(0, t);

        var methods = new List<RpcMethod>();
        foreach (var declaring in chain)
        {
            // DeclaredOnly keeps an inherited message from being listed again under the derived
            // type. Reflection promises no order, so the sort by metadata token is what fixes the
            // numbering.
            var found = declaring
                .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.IsDefined(typeof(RpcAttribute)))
                .OrderBy(m => m.MetadataToken);
            foreach (var method in found)
            {
                var attribute = method.GetCustomAttribute<RpcAttribute>()!;
                if (method.ReturnType != typeof(void) || method.IsGenericMethod)
                {
                    throw new InvalidOperationException($"{type.Name}.{method.Name}: a message is a void, non-generic method.");
                }

                var arguments = method.GetParameters().Select(p => RpcArgument.For(p.ParameterType) ?? throw new InvalidOperationException(
                    $"{type.Name}.{method.Name}: a message argument is int, bool, float, string, Vector3 or PlayerRef, not {p.ParameterType.Name}.")).ToArray();
                // The number runs on across the chain: after a base type with two messages, the
                // derived type's first is number 2. Adding a message to a base type therefore
                // shifts those of its derived types.
                methods.Add(new RpcMethod(methods.Count, method, attribute.Sources, attribute.Targets, arguments));
            }
        }

        return new RpcTable(methods);
    }
}
