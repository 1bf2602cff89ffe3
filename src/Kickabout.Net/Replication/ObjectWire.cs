using System.Collections.Concurrent;
using System.Reflection;
using Kickabout.Net.Objects;
using Kickabout.Net.State;

namespace Kickabout.Net.Replication;

/// <summary>How an object's words travel: its behaviours' replicated properties, each at its place in the words with its kind and form.</summary>
internal sealed class ObjectWire
{
    private static readonly ConcurrentDictionary<(Type, string), WireForm> Forms = new();

    internal ObjectWire(WireField[][] behaviours, int wordCount)
    {
        Behaviours = behaviours;
        WordCount = wordCount;
        var travelling = behaviours.Where(b => b.Length > 0).ToArray();
        Fields = travelling.SelectMany(b => b).ToArray();
        BehaviourEnds = new int[travelling.Length];
        for (int b = 0, end = 0; b < travelling.Length; b++) BehaviourEnds[b] = end += travelling[b].Length;
    }

    /// <summary>Each behaviour's fields that travel, in component order.</summary>
    public WireField[][] Behaviours { get; }

    /// <summary>The fields of the behaviours with any, one after another, for the writer's single pass.</summary>
    public WireField[] Fields { get; }

    /// <summary>Where each behaviour with fields ends in <see cref="Fields"/>.</summary>
    public int[] BehaviourEnds { get; }

    public int WordCount { get; }

    /// <summary>The object's wire, worked out once and kept on the object.</summary>
    public static ObjectWire Of(NetworkObject o) => o.Wire ??= Build(o);

    private static ObjectWire Build(NetworkObject o)
    {
        var behaviours = new WireField[o.Behaviours.Count][];
        for (var b = 0; b < behaviours.Length; b++)
        {
            var behaviour = o.Behaviours[b];
            behaviours[b] = behaviour.Layout.Slots
                .Select(slot => new WireField(behaviour.WordOffset + slot.Offset, slot.Kind, FormOf(behaviour.GetType(), slot)))
                .Where(f => f.Form != WireForm.Derived)
                .ToArray();
        }

        return new ObjectWire(behaviours, o.State.Length);
    }

    private static WireForm FormOf(Type type, Slot slot) => Forms.GetOrAdd((type, slot.Name), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(NetworkBehaviour); t = t.BaseType)
        {
            var property = t.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (property is null) continue;
            var form = property.GetCustomAttribute<WireAttribute>()?.Form ?? WireForm.Plain;
            var fits = form switch
            {
                WireForm.Position or WireForm.Velocity => slot.Kind == SlotKind.Vector,
                WireForm.Heading or WireForm.Rotation => slot.Kind == SlotKind.Rotation,
                _ => true,
            };
            if (!fits) throw new InvalidOperationException($"{t.Name}.{slot.Name}: a {slot.Kind} cannot travel as {form}.");
            return form;
        }

        return WireForm.Plain;
    });
}

/// <summary>One replicated property as it travels: where its words start, its kind and its form.</summary>
internal readonly record struct WireField(int Offset, SlotKind Kind, WireForm Form)
{
    public int Words => Slot.WordsOf(Kind);
}
