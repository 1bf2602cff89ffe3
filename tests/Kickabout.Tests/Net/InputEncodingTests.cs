using Kickabout.Game.Simulation;
using Kickabout.Net.Input;
using Kickabout.Net.Replication;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Tests.Net;

/// <summary>Input records as they travel: packed by their type, the older ones of a datagram against the newer.</summary>
public sealed class InputEncodingTests
{
    private static byte[] Packed(float heading, float deflection = 50, bool dash = false, bool kick = false)
    {
        var input = new NetworkInput();
        input.Set(new NetworkInputData { dirAngulo = heading, fuerza = deflection, turbo = dash ? 1 : 0, disparo = kick ? 1 : 0 });
        return input.Bytes.ToArray();
    }

    public static TheoryData<string, byte[]?[], int> Runs => new()
    {
        // Newest first: the records of ticks 40, 39, 38, 37, 36, and the most bytes the datagram may take (the whole
        // five records alone would take 20).
        { "a held stick", [Packed(90), Packed(90), Packed(90), Packed(90), Packed(90)], 8 },
        { "a turning stick", [Packed(100), Packed(98.6f), Packed(97.2f), Packed(95.8f), Packed(94.4f)], 12 },
        { "a heading across north", [Packed(1), Packed(359), Packed(0.3f), Packed(358), Packed(2)], 16 },
        { "a dash pressed, then let go", [Packed(10), Packed(10, dash: true), Packed(10), Packed(10, 0), Packed(10, 0, kick: true)], 20 },
        { "ticks without a record", [null, Packed(45), null, null, Packed(46)], 9 },
        { "records of other lengths", [new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new byte[] { 1, 2, 3, 4, 5, 6, 7, 9 }, Packed(30), new byte[] { 0xff, 0xff, 0xff, 0xff }, new byte[] { 0, 0, 0, 0 }], 32 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_last_five_records_arrive_as_sent_in_few_bytes(string run, byte[]?[] records, int mostBytes)
    {
        const int newest = 40;
        var writer = new PacketWriter();
        new InputMessage().Write(writer, 37, newest, tick => records[newest - tick] ?? default);
        Assert.True(writer.Length <= mostBytes, $"{run}: {writer.Length} bytes");

        var history = new InputHistory();
        Assert.True(InputMessage.TryRead(writer.Written[1..], out var ack, out var tick, history, after: 0, until: int.MaxValue), run);
        Assert.Equal((37, newest), (ack, tick));
        for (var back = 0; back < records.Length; back++)
        {
            Assert.Equal(records[back] ?? [], history.Get(newest - back).ToArray());
        }
    }

    public static TheoryData<NetworkInputData, NetworkInputData> Records => new()
    {
        // Three fifths of the reach, as a pad tilted that far gives it, arrives whole.
        { new NetworkInputData { dirAngulo = 45, fuerza = 30 }, new NetworkInputData { dirAngulo = 45, fuerza = 30 } },
        { new NetworkInputData { dirAngulo = 123.4f, fuerza = 50, activar_muro = 1 }, new NetworkInputData { dirAngulo = 123.398f, fuerza = 50, activar_muro = 1 } },
        // A heading below zero or beyond a turn is the same heading; a slight push keeps the footballer moving.
        { new NetworkInputData { dirAngulo = -90, fuerza = 0.01f, turbo = 1 }, new NetworkInputData { dirAngulo = 270, fuerza = 0.5f, turbo = 1 } },
        { new NetworkInputData { dirAngulo = 725, fuerza = 80, disparo = 1, activar_fuerza = 1, activar_velocidad = 1 }, new NetworkInputData { dirAngulo = 4.92f, fuerza = 50, disparo = 1, activar_fuerza = 1, activar_velocidad = 1 } },
        // Values the stick cannot give travel as no push and the north heading.
        { new NetworkInputData { dirAngulo = float.NaN, fuerza = float.PositiveInfinity }, new NetworkInputData() },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_footballers_record_travels_in_three_bytes_as_the_stick_gave_it(NetworkInputData sent, NetworkInputData expected)
    {
        var input = new NetworkInput();
        input.Set(sent);
        Assert.Equal(3, input.Bytes.Length);
        Assert.True(input.TryGet(out NetworkInputData read));
        Assert.Equal(expected.dirAngulo, read.dirAngulo, 0.2f);
        Assert.Equal(expected.fuerza, read.fuerza, 0.001f);
        Assert.Equal((expected.turbo, expected.disparo, expected.activar_fuerza, expected.activar_velocidad, expected.activar_muro),
            (read.turbo, read.disparo, read.activar_fuerza, read.activar_velocidad, read.activar_muro));
    }
}
