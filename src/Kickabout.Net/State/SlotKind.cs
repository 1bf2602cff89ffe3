namespace Kickabout.Net.State;

/// <summary>What a replicated property holds, and so how many 32-bit words it takes.</summary>
public enum SlotKind
{
    /// <summary>An int, one word.</summary>
    Int,

    /// <summary>A bool, one word: 0 or 1.</summary>
    Bool,

    /// <summary>A float, one word (its bits).</summary>
    Float,

    /// <summary>A text of at most 16 characters, 17 words: the length, then one character per word.</summary>
    Text,

    /// <summary>A Vector3, three words.</summary>
    Vector,

    /// <summary>A Quaternion, four words.</summary>
    Rotation,

    /// <summary>A <see cref="Timing.TickTimer"/>, one word: the tick it expires at.</summary>
    Timer,
}
