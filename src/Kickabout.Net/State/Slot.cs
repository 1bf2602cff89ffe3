using System.Reflection;

namespace Kickabout.Net.State;

/// <summary>One replicated property's place in its behaviour's block, and its change notification.</summary>
internal sealed record Slot(string Name, SlotKind Kind, int Offset, MethodInfo? OnChanged)
{
    public int Words => WordsOf(Kind);

    public static int WordsOf(SlotKind kind) => kind switch
    {
        SlotKind.Text => TextWords.Count,
        SlotKind.Vector => 3,
        SlotKind.Rotation => 4,
        _ => 1,
    };
}
