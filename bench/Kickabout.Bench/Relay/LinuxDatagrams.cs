using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kickabout.Bench.Relay;

/// <summary>
/// Many UDP datagrams in one system call on Linux (x86-64 and arm64 layouts): <c>recvmmsg</c> and <c>sendmmsg</c> over
/// a ring of slots, each with its own part of one pinned buffer and an IPv4 address, so nothing moves under the kernel.
/// </summary>
internal sealed unsafe class LinuxDatagrams : IDisposable
{
    public const int SlotBytes = 2048;
    private const int MsgWaitForOne = 0x10000;
    private const int AddressBytes = 16;
    private const int WouldBlock = 11;
    private const int Interrupted = 4;

    private readonly int fd;
    private readonly MessageHeader* headers;
    private readonly IoVector* vectors;
    private readonly byte* addresses;
    private readonly byte* buffers;
    private readonly byte[] pinned;

    public LinuxDatagrams(int fd, int slots)
    {
        this.fd = fd;
        Slots = slots;
        headers = (MessageHeader*)NativeMemory.AllocZeroed((nuint)(slots * sizeof(MessageHeader)));
        vectors = (IoVector*)NativeMemory.AllocZeroed((nuint)(slots * sizeof(IoVector)));
        addresses = (byte*)NativeMemory.AllocZeroed((nuint)(slots * AddressBytes));
        pinned = GC.AllocateArray<byte>(slots * SlotBytes, pinned: true);
        buffers = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(pinned));
        for (var i = 0; i < slots; i++)
        {
            vectors[i].Base = buffers + i * SlotBytes;
            headers[i].Name = addresses + i * AddressBytes;
            headers[i].Vectors = vectors + i;
            headers[i].VectorCount = 1;
        }
    }

    public int Slots { get; }

    /// <summary>The buffer every slot lies in, slot <c>i</c> at <c>i * SlotBytes</c>.</summary>
    public byte[] Buffers => pinned;

    /// <summary>How long the datagram received in <paramref name="slot"/> is.</summary>
    public int ReceivedLength(int slot) => (int)headers[slot].Length;

    /// <summary>The sender of a received slot: the family, port and IPv4 address of its sockaddr_in, as one number.</summary>
    public ulong AddressKey(int slot) => *(ulong*)(addresses + slot * AddressBytes);

    /// <summary>Addresses a slot to be sent to the sender whose <see cref="AddressKey"/> this was.</summary>
    public void SetAddress(int slot, ulong key)
    {
        *(ulong*)(addresses + slot * AddressBytes) = key;
        *(ulong*)(addresses + slot * AddressBytes + sizeof(ulong)) = 0;
    }

    /// <summary>Waits for a datagram, then takes as many more as are waiting, up to every slot; 0 on the socket's timeout.</summary>
    public int Receive()
    {
        for (var i = 0; i < Slots; i++)
        {
            vectors[i].Length = SlotBytes;
            headers[i].NameLength = AddressBytes;
            headers[i].Flags = 0;
        }

        while (true)
        {
            var count = recvmmsg(fd, headers, (uint)Slots, MsgWaitForOne, null);
            if (count >= 0) return count;
            var error = Marshal.GetLastPInvokeError();
            if (error == WouldBlock) return 0;
            if (error != Interrupted) throw new IOException($"recvmmsg failed: errno {error}");
        }
    }

    /// <summary>Sends the first <paramref name="count"/> slots, each of its length to its address, in as few calls as the kernel allows.</summary>
    public void Send(int count, ReadOnlySpan<int> lengths)
    {
        for (var i = 0; i < count; i++)
        {
            vectors[i].Length = (nuint)lengths[i];
            headers[i].NameLength = AddressBytes;
        }

        var sent = 0;
        while (sent < count)
        {
            var done = sendmmsg(fd, headers + sent, (uint)(count - sent), 0);
            if (done > 0)
            {
                sent += done;
                continue;
            }

            var error = Marshal.GetLastPInvokeError();
            if (error == Interrupted) continue;
            // A datagram the kernel will not take (an unreachable port) is dropped, as UDP would.
            sent++;
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(headers);
        NativeMemory.Free(vectors);
        NativeMemory.Free(addresses);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct IoVector
    {
        public byte* Base;
        public nuint Length;
    }

    /// <summary>struct mmsghdr on a 64-bit Linux: a msghdr (56 bytes) and the length the kernel received.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 64)]
    private struct MessageHeader
    {
        [FieldOffset(0)] public byte* Name;
        [FieldOffset(8)] public uint NameLength;
        [FieldOffset(16)] public IoVector* Vectors;
        [FieldOffset(24)] public nuint VectorCount;
        [FieldOffset(48)] public int Flags;
        [FieldOffset(56)] public uint Length;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int recvmmsg(int fd, MessageHeader* headers, uint count, int flags, void* timeout);

    [DllImport("libc", SetLastError = true)]
    private static extern int sendmmsg(int fd, MessageHeader* headers, uint count, int flags);
}
