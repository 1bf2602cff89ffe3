using System.Numerics;
using System.Security.Cryptography;
using Kickabout.Net.Replication;
using Kickabout.Net.Session;
using Kickabout.Net.State;

namespace Kickabout.Tests.Net;

/// <summary>
/// The bytes snapshots travel as are held to a recorded run: a seeded match of two footballers, a ball and objects that come
/// and go, written tick after tick against baselines a few ticks back, must give exactly the datagrams it gave when recorded.
/// Any change to how the writer works that changes a byte fails here, so the wire stays what every released device reads.
/// </summary>
public sealed class SnapshotBytesTests
{
    private static readonly PlayArea Pitch = new(new Vector3(-41, 0, -24), new Vector3(41, 42.3f, 24));

    // A footballer: the mover's velocity, heading and position, then game values of every plain kind.
    private static readonly ObjectWire Footballer = new(
    [
        [new WireField(0, SlotKind.Vector, WireForm.Velocity), new WireField(3, SlotKind.Rotation, WireForm.Heading), new WireField(7, SlotKind.Vector, WireForm.Position)],
        [
            new WireField(10, SlotKind.Int, WireForm.Plain), new WireField(11, SlotKind.Text, WireForm.Plain), new WireField(28, SlotKind.Bool, WireForm.Plain),
            new WireField(29, SlotKind.Bool, WireForm.Plain), new WireField(30, SlotKind.Timer, WireForm.Plain), new WireField(31, SlotKind.Float, WireForm.Plain),
            new WireField(32, SlotKind.Vector, WireForm.Plain), new WireField(35, SlotKind.Rotation, WireForm.Plain), new WireField(39, SlotKind.Int, WireForm.Plain),
        ],
        [],
    ], 40);

    // The ball: its velocity and spin (words 0 to 6) are worked out on the receiving side.
    private static readonly ObjectWire Ball = new(
    [
        [new WireField(7, SlotKind.Vector, WireForm.Position), new WireField(10, SlotKind.Rotation, WireForm.Rotation)],
    ], 14);

    // A pickup: one flag and its place.
    private static readonly ObjectWire Pickup = new([[new WireField(0, SlotKind.Bool, WireForm.Plain), new WireField(1, SlotKind.Vector, WireForm.Position)]], 4);

    private static ObjectWire? Wires(uint id) => id switch { 1 or 2 => Footballer, 3 => Ball, 0 => null, _ => Pickup };

    [Fact]
    public void A_recorded_run_of_snapshots_encodes_to_the_bytes_it_was_recorded_with()
    {
        var run = new SeededMatch(seed: 2026);
        var writer = new SnapshotWriter();
        var history = new Dictionary<int, WorldState>();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        long bytes = 0;
        var split = 0;
        for (var tick = 1; tick <= 3000; tick++)
        {
            var state = run.Next(tick);
            history[tick] = state;
            var back = run.BaselineDistance();
            var baseline = back == 0 ? null : history.GetValueOrDefault(tick - back);
            var parts = writer.Write(state, baseline, tick - run.InputLag(), Wires, Pitch);
            if (parts > 1) split++;
            for (var i = 0; i < parts; i++)
            {
                hash.AppendData(writer.Datagram(i));
                bytes += writer.Datagram(i).Length;
            }
        }

        Assert.True(split > 0, "the run holds snapshots split into parts");
        Assert.Equal((RecordedBytes, RecordedHash), (bytes, Convert.ToHexString(hash.GetHashAndReset())));
    }

    private const long RecordedBytes = 390442;
    private const string RecordedHash = "50A5AE5A327091BF3AA2F5333A38B03F5CBA534EFFD016A201DB057BF64C5A7D";

    /// <summary>States of a match that wanders through every form's cases: rest, small and large moves, values outside what a form codes, texts and flags changing, objects coming and going.</summary>
    private sealed class SeededMatch(int seed)
    {
        private readonly Random random = new(seed);
        private readonly int[][] footballers = [new int[40], new int[40]];
        private readonly int[] ball = new int[14];
        private readonly SortedDictionary<uint, int[]> pickups = new();
        private uint nextPickup = 4;

        public WorldState Next(int tick)
        {
            foreach (var f in footballers) MoveFootballer(f);
            MoveBall();
            if (random.Next(40) == 0) pickups[nextPickup++] = new int[4];
            if (pickups.Count > 0 && random.Next(50) == 0) pickups.Remove(pickups.Keys.ElementAt(random.Next(pickups.Count)));
            foreach (var p in pickups.Values)
            {
                if (random.Next(10) == 0) p[0] ^= 1;
                if (random.Next(6) == 0) WordCodec.WriteVector(p.AsSpan(1), Point(spread: 1.1f));
            }

            var state = new WorldState(tick);
            state.Add(1, (int[])footballers[0].Clone());
            state.Add(2, (int[])footballers[1].Clone());
            state.Add(3, (int[])ball.Clone());
            foreach (var (id, words) in pickups) state.Add(id, (int[])words.Clone());
            // Now and then a burst of pickups, as many as need a snapshot in parts.
            if (random.Next(300) == 0)
            {
                for (uint id = 500; id < 700; id++)
                {
                    var p = new int[4];
                    for (var i = 0; i < 4; i++) p[i] = random.Next();
                    state.Add(id, p);
                }
            }

            return state;
        }

        /// <summary>How far back the acknowledged baseline lies: mostly a few ticks, now and then none.</summary>
        public int BaselineDistance() => random.Next(20) == 0 ? 0 : 1 + random.Next(8);

        public int InputLag() => random.Next(-3, 12);

        private void MoveFootballer(int[] f)
        {
            var mood = random.Next(10);
            if (mood < 6)
            {
                // Running: velocity, heading and position change by a little.
                var velocity = WordCodec.ReadVector(f) + new Vector3(Small(2), mood == 0 ? Small(8) : 0, Small(2));
                WordCodec.WriteVector(f, velocity);
                WordCodec.WriteVector(f.AsSpan(7), WordCodec.ReadVector(f.AsSpan(7)) + velocity / 60);
                WordCodec.WriteRotation(f.AsSpan(3), Heading());
            }
            else if (mood == 6)
            {
                // Something no form codes: a tilt, a point outside the pitch, a huge or broken velocity.
                WordCodec.WriteRotation(f.AsSpan(3), random.Next(4) == 0 ? default : Tilted());
                WordCodec.WriteVector(f.AsSpan(7), Point(spread: random.Next(3) == 0 ? 3 : 1));
                f[random.Next(3)] = random.Next(3) == 0 ? BitConverter.SingleToInt32Bits(float.NaN) : BitConverter.SingleToInt32Bits(Small(1e9f));
            }

            if (random.Next(30) == 0) f[10] += random.Next(3) == 0 ? int.MinValue + random.Next() : random.Next(-3, 4);
            if (random.Next(80) == 0) TextWords.Write(f.AsSpan(11), new string((char)('a' + random.Next(26)), random.Next(0, 20)));
            if (random.Next(25) == 0) f[28 + random.Next(2)] ^= 1;
            if (random.Next(40) == 0) f[30] = random.Next(0, 5000);
            if (random.Next(35) == 0) f[31 + random.Next(9)] = random.Next();
            if (random.Next(20) == 0) f[39] = random.Next();
        }

        private void MoveBall()
        {
            if (random.Next(8) == 0) return;
            WordCodec.WriteVector(ball.AsSpan(7), random.Next(50) == 0 ? Point(spread: 2) : WordCodec.ReadVector(ball.AsSpan(7)) + new Vector3(Small(0.3f), Small(0.3f), Small(0.3f)));
            WordCodec.WriteRotation(ball.AsSpan(10), random.Next(60) == 0 ? new Quaternion(2, 0, 0, 0) : Tilted());
            for (var i = 0; i < 7; i++) ball[i] = random.Next();
        }

        private float Small(float size) => (random.NextSingle() * 2 - 1) * size;

        private Vector3 Point(float spread) => new(Small(41 * spread), random.NextSingle() * 42 * spread, Small(24 * spread));

        // Built from square roots alone, so every machine makes the same words.
        private Quaternion Heading()
        {
            var s = Small(1);
            return new Quaternion(0, s, 0, MathF.Sqrt(1 - s * s));
        }

        private Quaternion Tilted() => Quaternion.Normalize(new Quaternion(Small(1), Small(1), Small(1), Small(1)));
    }
}
