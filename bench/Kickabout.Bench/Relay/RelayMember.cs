using System.Buffers.Binary;
using System.Diagnostics;

namespace Kickabout.Bench.Relay;

/// <summary>
/// One member of a relayed session in the benchmark: sends its datagram stamped with its send time in its last eight
/// bytes of user data, and records how long each of the other member's took to come through the relay.
/// </summary>
internal abstract class RelayMember : IDisposable
{
    /// <summary>The shortest datagram of the other member's that counts (the smaller one's stamp and a little before it).</summary>
    private const int ShortestCounted = 16;

    public bool Connected { get; protected set; }

    /// <summary>Where in the tick it sends, as a fraction of one.</summary>
    public double Phase { get; set; }

    public int Ticks { get; private set; }

    public int Sent { get; private set; }

    public int Received { get; private set; }

    public List<double> Delays { get; } = new();

    public void Clear()
    {
        Delays.Clear();
        Received = Sent = Ticks = 0;
    }

    public void Send()
    {
        Ticks++;
        Sent++;
        SendStamped(Stopwatch.GetTimestamp());
    }

    public abstract void Poll();

    public abstract void Dispose();

    /// <summary>Sends the member's datagram with <paramref name="stamp"/> in its last eight bytes of user data.</summary>
    protected abstract void SendStamped(long stamp);

    /// <summary>Counts the other member's datagram, whose user data is <paramref name="data"/>.</summary>
    protected void Record(ReadOnlySpan<byte> data)
    {
        if (data.Length < ShortestCounted) return;
        var sent = BinaryPrimitives.ReadInt64LittleEndian(data[^8..]);
        Received++;
        Delays.Add((Stopwatch.GetTimestamp() - sent) * 1000.0 / Stopwatch.Frequency);
    }
}
