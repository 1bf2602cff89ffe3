using System.Reflection;
using Kickabout.Net.Objects;

namespace Kickabout.Net.State;

/// <summary>
/// Runs the change notifications of every property whose words differ from what its notification last
/// saw: objects in the order they came into being, behaviours in component order, properties in slot
/// order. A new object's notified copy is all zero, so its non-default values notify too.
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
            // By index: foreach over the read-only lists would allocate enumerators every tick.
            var behaviours = o.Behaviours;
            for (var b = 0; b < behaviours.Count; b++)
            {
                var behaviour = behaviours[b];
                var notified = behaviour.Layout.Notified;
                for (var n = 0; n < notified.Count; n++)
                {
                    var slot = notified[n];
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
