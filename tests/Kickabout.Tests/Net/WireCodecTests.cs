/*
 * Checks the byte formats of the network layer by writing values with a PacketWriter, checking the
 * length, and reading them back with a PacketReader. Broken input is given as raw bytes and must
 * make the read return false. The reader is passed by reference, so each read goes on where the
 * last one ended.
 */
using System.Numerics;
using Kickabout.Net.Replication;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Tests.Net;

public sealed class WireCodecTests
{
    /// <summary>
    /// The cases sit on the borders: 127 is the largest value in seven bits, 16383 the largest in
    /// fourteen, and 32 bits need a fifth byte because four hold only 28.
    /// </summary>
    [Theory]
    [InlineData(0u, 1)]
    [InlineData(127u, 1)]
    [InlineData(128u, 2)]
    [InlineData(16383u, 2)]
    [InlineData(16384u, 3)]
    [InlineData(uint.MaxValue, 5)]
    public void Numbers_take_seven_bits_a_byte_and_read_back(uint value, int bytes)
    {
        var writer = new PacketWriter();
        writer.VarUInt(value);
        Assert.Equal(bytes, writer.Length);
        var reader = new PacketReader(writer.Written);
        Assert.True(reader.VarUInt(out var read));
        Assert.Equal(value, read);
    }

    /// <summary>
    /// In order: a byte that promises another which never comes, a fifth byte with more than the
    /// four bits left of 32, a number that runs on into a sixth byte, and no bytes at all.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x80 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x1F })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    [InlineData(new byte[0])]
    public void A_cut_or_overlong_number_fails_to_read(byte[] data)
    {
        var reader = new PacketReader(data);
        Assert.False(reader.VarUInt(out _));
    }

    /// <summary>
    /// The first text claims three bytes and has two. In the second, 0xC3 must be followed by a
    /// continuation byte, which 0x28 is not. The third claims 72 + 128 = 200 bytes, over the limit
    /// of 100, and none follow.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 3, (byte)'a', (byte)'b' })]
    [InlineData(new byte[] { 2, 0xC3, 0x28 })]
    [InlineData(new byte[] { 200, 1 })]
    public void A_text_that_is_cut_or_not_utf8_fails_to_read(byte[] data)
    {
        var reader = new PacketReader(data);
        Assert.False(reader.Text(100, out _));
    }

    /// <summary>
    /// Words beyond a short baseline compare with zero, so four zeros against nothing cost the same
    /// two bytes as no change. A longer baseline does not lengthen the result.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 9, 3 }, 4)]
    [InlineData(new[] { 0, 0, 0, 0 }, new int[0], 2)]
    [InlineData(new[] { 5, 0, 0, 7 }, new int[0], 6)]
    [InlineData(new[] { -1 }, new[] { 0, 0 }, 8)]
    public void Words_travel_as_changes_against_a_baseline(int[] words, int[] baseline, int bytes)
    {
        var writer = new PacketWriter();
        WordDelta.Write(writer, words, baseline);
        Assert.Equal(bytes, writer.Length);
        var reader = new PacketReader(writer.Written);
        Assert.True(WordDelta.TryReadCount(ref reader, out var count));
        Assert.True(WordDelta.TryReadChanges(ref reader, count, baseline, out var read));
        Assert.Equal(words, read);
    }

    [Fact]
    public void A_spawn_message_reads_back()
    {
        var writer = new PacketWriter();
        writer.VarUInt(5);
        writer.VarUInt(1);
        writer.Int32(2);
        foreach (var f in new[] { 1f, 2f, 3f, 0f, 0f, 0f, 1f }) writer.Float(f);
        writer.VarUInt(77);
        WordDelta.Write(writer, [0, 9, 0], default);
        var reader = new PacketReader(writer.Written);
        Assert.True(SpawnMessage.TryRead(ref reader, out var message));
        Assert.Equal((5u, 1, 2, new Vector3(1, 2, 3), 77), (message.Id, message.Prefab, message.InputAuthority.PlayerId, message.Position, message.StateTick));
        Assert.Equal([0, 9, 0], message.Words);
    }
}
