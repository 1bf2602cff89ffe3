using System.Numerics;
using Jitter2.Dynamics;

namespace Kickabout.Engine.Physics;

/// <summary>Reads Jitter2's contacts after a step and records the pairs of objects that touched.</summary>
internal static class ContactScan
{
    // UsageMask bits 0-3 mark contacts valid now, bits 4-7 contacts the last solve used (a bounce
    // within the step leaves only the latter).
    private const uint TouchedMask = 0xFF;

    public static void Collect(IReadOnlyList<PhysicsObject> objects, PairTracker tracker)
    {
        // By index: a foreach over the read-only list would allocate its enumerator on every sub-step.
        for (var i = 0; i < objects.Count; i++)
        {
            var entry = objects[i];
            // Every contact has a dynamic side, so the dynamic bodies' lists hold them all.
            if (!entry.IsDynamic || entry.Body is not { } body) continue;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & TouchedMask) == 0) continue;
                var first = (PhysicsObject)arbiter.Body1.Tag!;
                var second = (PhysicsObject)arbiter.Body2.Tag!;
                var sum = Vector3.Zero;
                var normal = Vector3.Zero;
                var count = 0;
                Accumulate(data, 0, data.Contact0, arbiter.Body1, ref sum, ref normal, ref count);
                Accumulate(data, 1, data.Contact1, arbiter.Body1, ref sum, ref normal, ref count);
                Accumulate(data, 2, data.Contact2, arbiter.Body1, ref sum, ref normal, ref count);
                Accumulate(data, 3, data.Contact3, arbiter.Body1, ref sum, ref normal, ref count);
                if (count == 0) continue;

                // Jitter2's normal pushes the second body, so it points toward it.
                tracker.Touch(second, first, sum / count, SafeNormalize(normal),
                    second.VelocityBeforeStep - first.VelocityBeforeStep);
            }
        }
    }

    private static void Accumulate(
        in ContactData data, int slot, in ContactData.Contact contact, RigidBody first,
        ref Vector3 sum, ref Vector3 normal, ref int count)
    {
        if ((data.UsageMask & (0x11u << slot)) == 0) return;
        sum += (first.Position + contact.RelativePosition1).ToNumerics();
        normal += contact.Normal.ToNumerics();
        count++;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
