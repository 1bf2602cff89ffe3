/*
 * Turns a behaviour type's marked properties into a table of slots, each with a storage kind, a
 * word offset and an optional change method, and answers lookups by property name from it. For
 * reflects over the type on first use and keeps the result; Build walks the class chain, with
 * InSlotOrder checking and sorting each class's properties. Offsets follow only from the chain,
 * the slot numbers and the slot widths, so changing any of these moves the words behind it. A bad
 * declaration throws during the build and nothing is cached, so the next call throws again.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Kickabout.Net.Objects;
using Kickabout.Net.Timing;

namespace Kickabout.Net.State;

/// <summary>
/// The replicated block of one behaviour type: its <see cref="NetworkedAttribute"/> properties, base
/// types' first, each type's in the order of their slots. Built once per type.
/// </summary>
internal sealed class BlockLayout
{
    /// <summary>
    /// Threads racing on a new type may each run Build, but GetOrAdd hands them all the one
    /// instance it stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, BlockLayout> Cache = new();
    private readonly Dictionary<string, Slot> byName;

    // The accessors pass their property's name as a literal, so a name seen before is found by its reference, without hashing its characters.
    private readonly ConcurrentDictionary<string, Slot> byLiteral = new(ReferenceEqualityComparer.Instance);

    private BlockLayout(Type type, List<Slot> slots)
    {
        Type = type;
        Slots = slots;
        // Names must be unique over the whole chain: a derived class that redeclares a base's
        // networked property makes this throw ArgumentException.
        byName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        WordCount = slots.Sum(s => s.Words);
        Notified = slots.Where(s => s.OnChanged is not null).ToArray();
    }

    public Type Type { get; }

    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The slots that have a change notification.</summary>
    public IReadOnlyList<Slot> Notified { get; }

    public int WordCount { get; }

    public static BlockLayout For(Type type) => Cache.GetOrAdd(type, Build);

    public Slot Find(string property, SlotKind kind)
    {
        if (!byLiteral.TryGetValue(property, out var slot))
        {
            if (!byName.TryGetValue(property, out slot))
            {
                throw new InvalidOperationException($"{Type.Name}.{property} is not a [Networked] property.");
            }

            // Only interned names: a name built at run time is a new string each time and would fill the table.
            if (ReferenceEquals(string.IsInterned(property), property)) byLiteral.TryAdd(property, slot);
        }

        // Checked outside the lookup, so a name found by reference is tested as well.
        if (slot.Kind != kind)
        {
            throw new InvalidOperationException($"{Type.Name}.{property} holds a {slot.Kind}, not a {kind}.");
        }

        return slot;
    }

    private static BlockLayout Build(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front puts the base class first: for C : B : NetworkBehaviour the chain
        // is B, C.
        for (var t = type; t is not null && t != typeof(NetworkBehaviour); t = t.BaseType) chain.Insert(0, t);

        var slots = new List<Slot>();
        var offset = 0;
        foreach (var declaring in chain)
        {
            foreach (var (property, networked) in InSlotOrder(declaring))
            {
                var kind = KindOf(property);
                var notice = networked.OnChanged;
                // The slot takes the offset before its own words are added: widths 1, 3, 1 give
                // offsets 0, 1, 4. The notice is sought from the built type, not the declaring
                // one, so a derived class's method of that name wins.
                var slot = new Slot(property.Name, kind, offset, notice is null ? null : FindNotice(type, property, notice));
                slots.Add(slot);
                offset += slot.Words;
            }
        }

        return new BlockLayout(type, slots);
    }

    // The order must not hang on declaration order, which moving a property to another file of the class changes.
    private static List<(PropertyInfo Property, NetworkedAttribute Networked)> InSlotOrder(Type declaring)
    {
        var properties = declaring
            .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(p => (Property: p, Networked: p.GetCustomAttribute<NetworkedAttribute>()!))
            .Where(p => p.Networked is not null)
            .OrderBy(p => p.Networked.Slot)
            .ToList();
        for (var i = 0; i < properties.Count; i++)
        {
            var (property, networked) = properties[i];
            // Negative slots sort first, so they get this message rather than the one about gaps.
            if (networked.Slot < 0)
            {
                throw new InvalidOperationException(
                    $"{declaring.Name}.{property.Name}: a [Networked] property carries its place on the wire, as [Networked(Slot = n)].");
            }

            // After sorting, slot must equal index: 0, 1, 3 and 0, 1, 1 both fail at index 2. Each
            // class counts from 0 again.
            if (networked.Slot != i)
            {
                throw new InvalidOperationException(
                    $"{declaring.Name}.{property.Name}: the slots of {declaring.Name} run from 0 without gaps or repeats, so slot {networked.Slot} should be {i}.");
            }
        }

        return properties;
    }

    private static SlotKind KindOf(PropertyInfo property)
    {
        // Types are matched exactly, so an enum or a nullable int is refused.
        var t = property.PropertyType;
        if (t == typeof(int)) return SlotKind.Int;
        if (t == typeof(bool)) return SlotKind.Bool;
        if (t == typeof(float)) return SlotKind.Float;
        if (t == typeof(string)) return SlotKind.Text;
        if (t == typeof(Vector3)) return SlotKind.Vector;
        if (t == typeof(Quaternion)) return SlotKind.Rotation;
        if (t == typeof(TickTimer)) return SlotKind.Timer;
        throw new InvalidOperationException(
            $"{property.DeclaringType!.Name}.{property.Name}: a [Networked] property holds int, bool, float, string, Vector3, Quaternion or TickTimer, not {t.Name}.");
    }

    private static MethodInfo FindNotice(Type type, PropertyInfo property, string name)
    {
        // Each level is searched by itself because reflection on a derived type leaves out its
        // bases' private methods.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void)) return method;
        }

        throw new InvalidOperationException(
            $"{type.Name}.{property.Name}: its change notification \"{name}\" must be a parameterless void method of the behaviour.");
    }
}
