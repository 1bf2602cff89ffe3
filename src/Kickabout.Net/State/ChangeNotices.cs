using System.Reflection;
using Kickabout.Net.Objects;

namespace Kickabout.Net.State;

/// <summary>
/// Runs the change notifications of every property whose words differ from what its notification last
/// saw: objects in the order they came into being, behaviours in component order, properties in
/// declaration order. A new object's notified copy is all zero, so its non-default values notify too.
/// </summary>
internal static class ChangeNotices
{
    /// <param name="scratch">A list to copy the objects into, so notifications may spawn and despawn.</param>
    public static void Run(IReadOnlyList<NetworkObject> objects, List<NetworkObject> scratch)
    {
        scratch.Clear();
        scratch.AddRange(objects);
        foreach (var o in scratch)
        {
            if (o.Despawning) continue;
            foreach (var behaviour in o.Behaviours)
            {
                foreach (var slot in behaviour.Layout.Notified)
                {
                    var start = behaviour.WordOffset + slot.Offset;
                    var now = o.State.AsSpan(start, slot.Words);
                    var seen = o.Notified.AsSpan(start, slot.Words);
                    if (now.SequenceEqual(seen)) continue;
                    now.CopyTo(seen);
                    behaviour.Runtime.Lifecycle.Call(behaviour, slot.OnChanged!, static (b, method) => method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null));
                    if (o.Despawning) break;
                }
            }
        }
    }
}
