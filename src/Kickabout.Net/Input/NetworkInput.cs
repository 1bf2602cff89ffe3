namespace Kickabout.Net.Input;

/// <summary>
/// One tick's input record of this device, filled by the input request notice with an unmanaged struct
/// that the game defines (at most <see cref="MaxBytes"/> bytes). A record left unset means no record.
/// A record type that is an <see cref="IPackedInput{TSelf}"/> is kept as it travels, packed.
/// </summary>
public sealed class NetworkInput
{
    public const int MaxBytes = 128;

    private readonly byte[] bytes = new byte[MaxBytes];
    private readonly BitWriter packing = new(MaxBytes);

    public bool IsSet => Length > 0;

    internal int Length { get; private set; }

    internal ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, Length);

    public void Set<T>(T data) where T : unmanaged
    {
        var size = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
        if (size > MaxBytes) throw new ArgumentException($"An input record holds at most {MaxBytes} bytes; {typeof(T).Name} has {size}.");
        Length = InputPacking<T>.Write(data, packing, bytes);
    }

    public bool TryGet<T>(out T data) where T : unmanaged => TryRead(Bytes, out data);

    internal void Clear() => Length = 0;

    /// <summary>A record as <typeparamref name="T"/>; false when it does not read as one.</summary>
    internal static bool TryRead<T>(ReadOnlySpan<byte> record, out T data) where T : unmanaged => InputPacking<T>.TryRead(record, out data);
}
