/*
 * Keeps recent input records in a ring, one fixed block per slot, where a tick's slot is its
 * remainder by the capacity. Storing tick 300 fills slot 44 and so drops tick 44.
 */
namespace Kickabout.Net.Input;

/// <summary>The input records of one player for the last <see cref="Capacity"/> ticks.</summary>
internal sealed class InputHistory
{
    public const int Capacity = 256;

    private readonly int[] ticks = new int[Capacity];
    private readonly int[] lengths = new int[Capacity];
    private readonly byte[] records = new byte[Capacity * NetworkInput.MaxBytes];

    public void Store(int tick, ReadOnlySpan<byte> record)
    {
        // Unset slots hold tick 0, so only positive ticks can be told from them.
        if (tick <= 0 || record.Length is 0 or > NetworkInput.MaxBytes) return;
        var slot = tick % Capacity;
        ticks[slot] = tick;
        lengths[slot] = record.Length;
        record.CopyTo(records.AsSpan(slot * NetworkInput.MaxBytes));
    }

    public bool Has(int tick) => tick > 0 && ticks[tick % Capacity] == tick;

    /// <summary>
    /// The span views the ring itself, so a later store into that slot changes it.
    /// </summary>
    public ReadOnlySpan<byte> Get(int tick)
    {
        if (!Has(tick)) return default;
        var slot = tick % Capacity;
        return records.AsSpan(slot * NetworkInput.MaxBytes, lengths[slot]);
    }
}
