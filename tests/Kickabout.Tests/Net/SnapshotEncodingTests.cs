/*
 * Sends world states through SnapshotWriter, SnapshotCodec and SnapshotAssembler and compares what
 * comes out with what went in, then tests the BitWriter and BitReader by themselves. States are
 * int arrays whose word positions must agree with the Mover and Ball descriptions. RoundTrip is
 * the usual path: write against the host's baseline, read against the one the client holds,
 * assemble. The tests of missing baselines and of split snapshots call the writer and reader
 * directly, because RoundTrip accepts only a successful read of a single datagram.
 */
using System.Numerics;
using Kickabout.Net.Input;
using Kickabout.Net.Replication;
using Kickabout.Net.Session;
using Kickabout.Net.State;

namespace Kickabout.Tests.Net;

/// <summary>Snapshots as they travel: only what changed, each property in its form, against the client's baseline.</summary>
public sealed class SnapshotEncodingTests
{
    /// <summary>
    /// Writer and reader are given the same area in each test. The third case of Movers puts a
    /// position outside it on purpose.
    /// </summary>
    private static readonly PlayArea Pitch = new(new Vector3(-41, 0, -24), new Vector3(41, 42.3f, 24));

    // A footballer-like object: a mover (velocity, heading, position) and a block of game values (an int, a flag, a text).
    private static readonly ObjectWire Mover = new(
    [
        [new WireField(0, SlotKind.Vector, WireForm.Velocity), new WireField(3, SlotKind.Rotation, WireForm.Heading), new WireField(7, SlotKind.Vector, WireForm.Position)],
        [new WireField(10, SlotKind.Int, WireForm.Plain), new WireField(11, SlotKind.Bool, WireForm.Plain), new WireField(12, SlotKind.Text, WireForm.Plain)],
    ], 29);

    // A ball-like object: its spin and velocity are worked out on the receiving side, its rotation travels compressed.
    private static readonly ObjectWire Ball = new(
    [
        [new WireField(7, SlotKind.Vector, WireForm.Position), new WireField(10, SlotKind.Rotation, WireForm.Rotation)],
    ], 14);

    /// <summary>
    /// The offsets repeat those of Mover: velocity in words 0 to 2, rotation in 3 to 6, position in
    /// 7 to 9, the int in 10, the flag in 11 and the text from 12 up to the end at 29. Move a field
    /// in one place and it must move in the other.
    /// </summary>
    private static int[] MoverWords(Vector3 velocity, Quaternion rotation, Vector3 position, int goals = 0, bool flag = false, string text = "")
    {
        var words = new int[29];
        WordCodec.WriteVector(words.AsSpan(0), velocity);
        WordCodec.WriteRotation(words.AsSpan(3), rotation);
        WordCodec.WriteVector(words.AsSpan(7), position);
        words[10] = goals;
        words[11] = flag ? 1 : 0;
        TextWords.Write(words.AsSpan(12), text);
        return words;
    }

    /// <summary>
    /// Ball lists no field below word 7, so the velocity written here stays on the host and the
    /// receiver's words 0 to 6 are not filled from the snapshot. Words 3 to 6 are left zero.
    /// </summary>
    private static int[] BallWords(Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        var words = new int[14];
        WordCodec.WriteVector(words.AsSpan(0), velocity);
        WordCodec.WriteVector(words.AsSpan(7), position);
        WordCodec.WriteRotation(words.AsSpan(10), rotation);
        return words;
    }

    /// <summary>
    /// Ids 1 and 2 share one layout, so a test can drop one mover and add another. An id that gives
    /// null here cannot be read.
    /// </summary>
    private static ObjectWire? Wires(uint id) => id switch { 1 or 2 => Mover, 3 => Ball, _ => null };

    /// <summary>
    /// The host encodes against its exact baseline, while a client holds the rounded copy it
    /// decoded earlier; clientBaseline stands for that copy. It must carry the same tick as
    /// baseline, since the reader looks baselines up by tick. The datagram's first byte is cut off
    /// before reading but counts in Bytes. With one part asserted, the assembler has to return the
    /// state from its first Add.
    /// </summary>
    private static (WorldState State, int Bytes) RoundTrip(WorldState state, WorldState? baseline, WorldState? clientBaseline = null)
    {
        var writer = new SnapshotWriter();
        Assert.Equal(1, writer.Write(state, baseline, 0, Wires, Pitch));
        var datagram = writer.Datagram(0);
        var kept = clientBaseline ?? baseline;
        Assert.Equal(SnapshotCodec.ReadResult.Ok, SnapshotCodec.TryRead(datagram[1..], t => t == kept?.Tick ? kept : null, Wires, Pitch, out var part));
        return (new SnapshotAssembler().Add(part)!, datagram.Length);
    }

    private static WorldState State(int tick, params (uint Id, int[] Words)[] objects)
    {
        var state = new WorldState(tick);
        foreach (var (id, words) in objects) state.Add(id, words);
        return state;
    }

    /// <summary>
    /// The first two rotations turn about the vertical axis alone, which makes them headings; the
    /// third adds pitch and roll.
    /// </summary>
    public static TheoryData<Vector3, Quaternion, Vector3> Movers => new()
    {
        { new Vector3(20, 0, -3.3f), Quaternion.CreateFromYawPitchRoll(1.234f, 0, 0), new Vector3(-11.3f, 2.35f, 7.77f) },
        { new Vector3(-60, 0, 0.01f), Quaternion.CreateFromYawPitchRoll(-3, 0, 0), new Vector3(40.9f, 2.35f, -23.99f) },
        // Outside the play area, and a rotation that is not a heading, travel whole or compressed.
        { new Vector3(1e9f, 0, 0), Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0.1f), new Vector3(-500, -10, 80) },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_mover_arrives_within_its_steps_of_what_the_host_has(Vector3 velocity, Quaternion rotation, Vector3 position)
    {
        var host = MoverWords(velocity, rotation, position, goals: 3, flag: true, text: "Pibé 10");
        var (state, _) = RoundTrip(State(5, (1, host)), null);
        var got = state.Find(1);

        Assert.True(Vector3.Distance(WordCodec.ReadVector(got[7..]), position) <= 0.007f, $"{WordCodec.ReadVector(got[7..])} for {position}");
        Assert.True(Vector3.Distance(WordCodec.ReadVector(got[..]), velocity) <= 0.014f, $"{WordCodec.ReadVector(got)} for {velocity}");
        // A quaternion and its negative are the same turn, so the sign of the dot product is
        // dropped and only its closeness to 1 counts.
        var turn = Quaternion.Dot(WordCodec.ReadRotation(got[3..]), rotation);
        Assert.True(MathF.Abs(turn) > 0.99999f, $"{WordCodec.ReadRotation(got[3..])} for {rotation}");
        Assert.Equal((3, 1, "Pibé 10"), (got[10], got[11], TextWords.Read(got[12..])));
    }

    [Fact]
    public void Only_what_changed_travels_and_the_rest_is_taken_from_the_baseline()
    {
        var still = MoverWords(Vector3.Zero, Quaternion.Identity, new Vector3(11.3f, 2.35f, 0), text: "Host");
        var running = MoverWords(new Vector3(20, 0, 0), Quaternion.Identity, new Vector3(-11.3f, 2.35f, 0), text: "Client");
        var ball = BallWords(new Vector3(0, 3.5f, 0), Quaternion.Identity, Vector3.Zero);
        var baseline = State(10, (1, still), (2, running), (3, ball));
        var (first, _) = RoundTrip(baseline, null);

        // One tick of running at 20 a second: X goes from -11.3 to about -10.967 and no other word
        // differs from the baseline.
        var moved = MoverWords(new Vector3(20, 0, 0), Quaternion.Identity, new Vector3(-11.3f + 20 / 60f, 2.35f, 0), text: "Client");
        var (second, bytes) = RoundTrip(State(11, (1, still), (2, moved), (3, ball)), baseline, first);

        // The header, the footballer's number, two flags of its behaviours, three of the mover's fields and one coordinate.
        Assert.True(bytes <= 12, $"{bytes} bytes for one coordinate of one object");
        // The comparison is with the client's first state, not the host's words: an unchanged
        // object must keep the very words already decoded, rounding included.
        Assert.Equal(first.Find(1).ToArray(), second.Find(1).ToArray());
        Assert.Equal(first.Find(3).ToArray(), second.Find(3).ToArray());
        Assert.Equal(-11.3f + 20 / 60f, WordCodec.ReadVector(second.Find(2)[7..]).X, 0.004f);
        Assert.Equal("Client", TextWords.Read(second.Find(2)[12..]));
    }

    [Fact]
    public void An_object_gone_since_the_baseline_is_gone_from_the_snapshot_and_a_new_one_comes_whole()
    {
        var ball = BallWords(new Vector3(1, 3.5f, 2), Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, -0.4f), new Vector3(5, 0, 0));
        var baseline = State(20, (1, MoverWords(Vector3.Zero, Quaternion.Identity, Vector3.Zero)), (3, ball));
        var (first, _) = RoundTrip(baseline, null);
        var (next, _) = RoundTrip(State(21, (2, MoverWords(Vector3.UnitX, Quaternion.Identity, Vector3.One, goals: -7)), (3, ball)), baseline, first);

        // Object 1 is in the baseline but not in the new state, so it must not be carried over.
        Assert.False(next.Contains(1));
        Assert.Equal(-7, next.Find(2)[10]);
        var rotation = WordCodec.ReadRotation(next.Find(3)[10..]);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, -0.4f))) > 0.9999f);
        // The host's ball has 5 in this word, but no field covers it, so the receiver has 0.
        Assert.Equal(0, next.Find(3)[0]);
    }

    [Fact]
    public void A_snapshot_needs_its_baseline_and_every_object_it_names()
    {
        var older = State(10, (1, MoverWords(Vector3.Zero, Quaternion.Identity, Vector3.Zero)));
        var newer = State(11, (1, MoverWords(Vector3.UnitZ, Quaternion.Identity, Vector3.Zero)), (2, MoverWords(Vector3.Zero, Quaternion.Identity, Vector3.One)));
        var writer = new SnapshotWriter();
        writer.Write(newer, older, 0, Wires, Pitch);
        var datagram = writer.Datagram(0)[1..].ToArray();

        // The snapshot was written against tick 10, so a client that finds no state for that tick
        // cannot fill in what was left out.
        Assert.Equal(SnapshotCodec.ReadResult.NoBaseline, SnapshotCodec.TryRead(datagram, _ => null, Wires, Pitch, out _));
        // Object 2 is new in tick 11 and this lookup knows only object 1, so the read reports it
        // instead of skipping it.
        Assert.Equal(SnapshotCodec.ReadResult.UnknownObject, SnapshotCodec.TryRead(datagram, t => t == 10 ? older : null, id => id == 1 ? Mover : null, Pitch, out _));
        Assert.Equal(SnapshotCodec.ReadResult.Ok, SnapshotCodec.TryRead(datagram, t => t == 10 ? older : null, Wires, Pitch, out _));
    }

    [Fact]
    public void A_snapshot_too_large_for_one_datagram_is_split_and_put_back_together()
    {
        var random = new Random(3);
        // Twenty objects of 60 random words come to 4800 bytes before coding, far above the 1000
        // allowed in a datagram. Plain fields keep each bit, so the words can be compared exactly
        // at the end.
        var plain = new ObjectWire([Enumerable.Range(0, 60).Select(i => new WireField(i, SlotKind.Float, WireForm.Plain)).ToArray()], 60);
        var state = new WorldState(50);
        for (uint id = 1; id <= 20; id++) state.Add(id, Enumerable.Range(0, 60).Select(_ => random.Next()).ToArray());
        var writer = new SnapshotWriter();
        var parts = writer.Write(state, null, 40, _ => plain, Pitch);
        Assert.True(parts > 1);

        var assembler = new SnapshotAssembler();
        WorldState? whole = null;
        // Parts go in last first, so assembly may not rely on their order. The check at the top of
        // each pass proves that no earlier part completed the state.
        for (var i = parts - 1; i >= 0; i--)
        {
            Assert.Null(whole);
            Assert.True(writer.Datagram(i).Length <= 1000);
            Assert.Equal(SnapshotCodec.ReadResult.Ok, SnapshotCodec.TryRead(writer.Datagram(i)[1..], _ => null, _ => plain, Pitch, out var part));
            // Each part repeats the input tick given to the writer.
            Assert.Equal(40, part.LastInputTick);
            whole = assembler.Add(part);
        }

        Assert.NotNull(whole);
        foreach (var (id, words) in state.Objects) Assert.Equal(words, whole.Find(id).ToArray());
    }

    /// <summary>
    /// The cost is five bits plus the binary digits below the leading one: 1 has none and takes 5,
    /// while 1000 has ten digits and takes 5 + 9 = 14.
    /// </summary>
    [Theory]
    [InlineData(1u, 5)]
    [InlineData(2u, 6)]
    [InlineData(3u, 6)]
    [InlineData(1000u, 14)]
    [InlineData(int.MaxValue, 35)]
    public void Positive_numbers_take_five_bits_for_their_width_and_read_back(uint value, int bits)
    {
        var writer = new BitWriter();
        writer.Positive(value);
        // Three more bits follow the number, so a reader that took too many or too few for it
        // would get a wrong value here.
        writer.Bits(5, 3);
        Assert.Equal(bits + 3, writer.BitLength);
        var reader = new BitReader(writer.Written);
        Assert.True(reader.TryPositive(out var read, out var escaped));
        Assert.True(reader.TryBits(3, out var after));
        Assert.Equal((value, false, 5u), (read, escaped, after));
        Assert.True(reader.AtPadding);
        // At most seven padding bits can remain in the last byte, so asking for eight must fail.
        Assert.False(reader.TryBits(8, out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(37)]
    [InlineData(90)]
    public void Bits_taken_back_and_bits_copied_from_another_writer_read_as_if_written_once(int keep)
    {
        // Seeding with keep makes each case repeatable. Widths run from 0 to 32, so empty and
        // full-width writes can both occur.
        var random = new Random(keep);
        var pieces = Enumerable.Range(0, 12).Select(_ => ((uint)random.Next(), random.Next(0, 33))).ToArray();
        var later = Enumerable.Range(0, 6).Select(_ => ((uint)random.Next(), random.Next(0, 33))).ToArray();
        var expected = new BitWriter(4);
        var bits = new List<bool>();
        foreach (var (value, count) in pieces)
        {
            // The lowest bit comes first, the order Bits must follow: 6 in three bits is 0, 1, 1.
            for (var i = 0; i < count; i++) bits.Add(((value >> i) & 1) != 0);
        }

        var writer = new BitWriter(4);
        foreach (var (value, count) in pieces) writer.Bits(value, count);
        // Everything after the first keep bits is dropped, and the next write starts there, often
        // in the middle of a byte.
        writer.Rewind(keep);
        foreach (var bit in bits.Take(keep)) expected.Bit(bit);
        foreach (var (value, count) in later)
        {
            writer.Bits(value, count);
            expected.Bits(value, count);
        }

        // Whole bytes are compared, so bits left behind by Rewind would show even in the padding.
        Assert.Equal(expected.Written.ToArray(), writer.Written.ToArray());
        // Copied from an odd place into a writer that does not end on a byte.
        var copy = new BitWriter(4);
        copy.Bits(5, 3);
        // The second number is the position to start at and the third the position to stop before,
        // not a count: the loop below copies BitLength - 1 bits for the same result.
        copy.Append(writer, 1, writer.BitLength);
        var direct = new BitWriter(4);
        direct.Bits(5, 3);
        var reader = new BitReader(writer.Written);
        reader.TryBits(1, out _);
        for (var left = writer.BitLength - 1; left > 0; left--)
        {
            reader.TryBit(out var bit);
            direct.Bit(bit);
        }

        Assert.Equal(direct.Written.ToArray(), copy.Written.ToArray());
    }
}
