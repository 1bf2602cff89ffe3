using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>The host tells which of its clients' records did not come for a tick, and never counts its own.</summary>
public sealed class MissingInputTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetDevice host;
    private readonly NetDevice client;
    private readonly Lockstep steps;

    public MissingInputTests()
    {
        var table = TestPrefabs.Table(out _, out _);
        (host, client, steps) = NetDevice.HostThenClient(table, service.Address);
        Assert.True(client.Result.Ok);
    }

    public void Dispose() => service.Dispose();

    [Fact]
    public void Only_the_ticks_a_client_gave_no_record_for_are_missing_and_only_for_that_client()
    {
        host.Recorder.Pad = new PadInput();
        client.Recorder.Pad = new PadInput { X = 1 };
        steps.Step(60);
        var before = host.Runner.Counters.MissingInputs;
        host.Recorder.Missing.Clear();
        steps.Step(60);
        Assert.True(host.Runner.Counters.MissingInputs - before <= 2, $"{host.Runner.Counters.MissingInputs - before} missing while the client sent every tick");

        client.Recorder.Pad = null;
        steps.Step(60);

        Assert.True(host.Runner.Counters.MissingInputs - before >= 50, $"only {host.Runner.Counters.MissingInputs - before} missing in a second without records");
        Assert.Equal(host.Runner.Counters.MissingInputs - before, host.Recorder.Missing.Count);
        Assert.All(host.Recorder.Missing, player => Assert.Equal(client.Runner.LocalPlayer, player));
    }
}
