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
    public static void Run(IReadOnlyList<NetworkObject> objects)
    {
        foreach (var o in objects.ToArray())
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
                    var method = slot.OnChanged!;
                    behaviour.Runtime.Lifecycle.Call(behaviour, b => method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null));
                    if (o.Despawning) break;
                }
            }
        }
    }
}
