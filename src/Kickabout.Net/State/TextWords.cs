using System.Text;

namespace Kickabout.Net.State;

/// <summary>
/// A text in 17 words: its length in characters, then one Unicode character per word. A longer text
/// keeps its first 16 characters; a missing one is the empty text.
/// </summary>
internal static class TextWords
{
    public const int MaxCharacters = 16;
    public const int Count = MaxCharacters + 1;

    public static void Write(Span<int> words, string? text)
    {
        words[..Count].Clear();
        var length = 0;
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (length == MaxCharacters) break;
            words[1 + length++] = rune.Value;
        }

        words[0] = length;
    }

    /// <summary>The text; words that are not a character read as U+FFFD.</summary>
    public static string Read(ReadOnlySpan<int> words)
    {
        var length = Math.Clamp(words[0], 0, MaxCharacters);
        var builder = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            builder.Append((Rune.IsValid(words[1 + i]) ? new Rune(words[1 + i]) : Rune.ReplacementChar).ToString());
        }

        return builder.ToString();
    }
}
