using System.Runtime.Intrinsics;

namespace Kickabout.Net.Replication;

/// <summary>Which of an object's words differ from its baseline's, as a mask of one bit a word, so a field's change is a few shifts to find.</summary>
internal static class ChangedWords
{
    /// <summary>Sets bit i of <paramref name="mask"/> (64 words to an entry, cleared first) where the two differ at word i.</summary>
    public static void Mark(ReadOnlySpan<int> now, ReadOnlySpan<int> before, Span<ulong> mask)
    {
        mask.Clear();
        var i = 0;
        for (; i + Vector256<int>.Count <= now.Length; i += Vector256<int>.Count)
        {
            var same = Vector256.Equals(Vector256.Create(now.Slice(i, Vector256<int>.Count)), Vector256.Create(before.Slice(i, Vector256<int>.Count)));
            var differ = ~same.ExtractMostSignificantBits() & 0xFFu;
            mask[i >> 6] |= (ulong)differ << (i & 63);
        }

        for (; i < now.Length; i++)
        {
            if (now[i] != before[i]) mask[i >> 6] |= 1UL << (i & 63);
        }
    }

    /// <summary>Whether any of the <paramref name="count"/> words from <paramref name="offset"/> differ (a count below 64).</summary>
    public static bool Any(ReadOnlySpan<ulong> mask, int offset, int count)
    {
        var shift = offset & 63;
        var bits = mask[offset >> 6] >> shift;
        if (shift + count > 64) bits |= mask[(offset >> 6) + 1] << (64 - shift);
        return (bits & ((1UL << count) - 1)) != 0;
    }
}
