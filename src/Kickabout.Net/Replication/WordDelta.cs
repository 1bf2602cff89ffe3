using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// An object's words against a baseline: the word count, the number of words that differ, then for each
/// the gap since the previous one and its bits XOR the baseline's, as variable-length numbers. A baseline
/// of another length counts as all zero.
/// </summary>
internal static class WordDelta
{
    public const int MaxWords = 4096;

    public static void Write(PacketWriter writer, ReadOnlySpan<int> words, ReadOnlySpan<int> baseline)
    {
        if (baseline.Length != words.Length) baseline = default;
        var changed = 0;
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] != At(baseline, i)) changed++;
        }

        writer.VarUInt((uint)words.Length);
        writer.VarUInt((uint)changed);
        var previous = -1;
        for (var i = 0; i < words.Length; i++)
        {
            var xor = (uint)(words[i] ^ At(baseline, i));
            if (xor == 0) continue;
            writer.VarUInt((uint)(i - previous - 1));
            writer.VarUInt(xor);
            previous = i;
        }
    }

    /// <summary>Reads the word count, so that the caller can pick the baseline.</summary>
    public static bool TryReadCount(ref PacketReader reader, out int count)
    {
        count = 0;
        if (!reader.VarUInt(out var n) || n > MaxWords) return false;
        count = (int)n;
        return true;
    }

    /// <summary>Reads the changes after <see cref="TryReadCount"/> into a copy of the baseline.</summary>
    public static bool TryReadChanges(ref PacketReader reader, int count, ReadOnlySpan<int> baseline, out int[] words)
    {
        words = new int[count];
        if (baseline.Length == count) baseline.CopyTo(words);
        if (!reader.VarUInt(out var changed) || changed > count) return false;
        var index = -1;
        for (var i = 0; i < changed; i++)
        {
            if (!reader.VarUInt(out var gap) || !reader.VarUInt(out var xor)) return false;
            var next = (long)index + 1 + gap;
            if (next >= count) return false;
            index = (int)next;
            words[index] ^= (int)xor;
        }

        return true;
    }

    private static int At(ReadOnlySpan<int> baseline, int i) => baseline.IsEmpty ? 0 : baseline[i];
}
