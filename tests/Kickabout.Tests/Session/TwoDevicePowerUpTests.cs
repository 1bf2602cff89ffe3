using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Kind = Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp;

namespace Kickabout.Tests.Session;

/// <summary>Power-ups between a host and a client: every effect shows on both devices, and each shot makes one shell on each.</summary>
public sealed class TwoDevicePowerUpTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly List<DeviceProxy> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    private DeviceProxy Device(string nickname, string team)
    {
        var d = new DeviceProxy($"device{devices.Count}", service.Address, "POWER1", nickname, team);
        devices.Add(d);
        return d;
    }

    private static EffectsReport Of(DeviceReport r, int side) => r.Players.Single(p => p.Side == side).Effects;

    [Fact]
    public void Pickups_strength_speed_the_wall_and_a_shell_with_its_stun_show_on_both_devices_and_a_shot_makes_one_shell_on_each()
    {
        var host = Device("Host", "es");
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("Client", "fr");
        steps = new Lockstep(host, client);
        DeviceReport[] Both() => [host.Report(), client.Report()];
        bool OnBoth(Func<DeviceReport, bool> shows) => Both().All(shows);
        steps.Until(() => OnBoth(r => r.Players.Count == 2 && !r.Pausado), maxSeconds: 20, what: "the kick-off on both devices");

        steps.Until(() => host.Report().PowerUps.Pickups > 0, maxSeconds: 15, what: "a pickup on the host's pitch");
        steps.Until(() => client.Report().PowerUps.Pickups == host.Report().PowerUps.Pickups, maxSeconds: 2, what: "the pickups on the client");

        // The client's footballer (side 2) grows strong by its own button while the host's shrinks its goal.
        host.GiveItem(2, (int)Kind.fuerza);
        host.GiveItem(1, (int)Kind.muro);
        steps.Until(() => Of(client.Report(), 2).Item == (int)Kind.fuerza, maxSeconds: 2, what: "the client's item");
        client.ClickItem();
        host.ClickItem();
        steps.Until(() => OnBoth(r => Of(r, 2) is { Fuerza: true, Scale: 1.5f, PartFuerza: true, Item: -1 } &&
                                      Of(r, 1) is { Muro: true, Item: -1 } && r.PowerUps.GoalScales[0] < 0.6f),
            maxSeconds: 3, what: "strength on side 2 and side 1's small goal on both devices");
        steps.Until(() => OnBoth(r => Of(r, 2) is { Fuerza: false, Scale: 1f, PartFuerza: false } && !Of(r, 1).Muro && r.PowerUps.GoalScales[0] > 0.99f),
            maxSeconds: 7, what: "both effects over on both devices");

        // Speed for the host's footballer; the client's fires a shell at the ball on the centre spot, which sends it back.
        host.GiveItem(1, (int)Kind.turbo);
        host.GiveItem(2, (int)Kind.disparo);
        steps.Until(() => Of(client.Report(), 2).Item == (int)Kind.disparo, maxSeconds: 2, what: "the client's second item");
        client.ClickItem();
        host.ClickItem();
        steps.Until(() => OnBoth(r => Of(r, 1) is { Velocidad: true, PartVelocidad: true, MaxSpeed: 40f }), maxSeconds: 3, what: "speed on both devices");
        steps.Until(() => OnBoth(r => r.PowerUps.ShellsSeen == 1), maxSeconds: 2, what: "the shell on both devices");
        steps.Until(() => OnBoth(r => r.Players.Any(p => p.Effects is { Mareado: true, PartMareado: true })), maxSeconds: 4, what: "the stun on both devices");
        var stunned = host.Report().Players.Single(p => p.Effects.Mareado).Side;
        Assert.True(Of(client.Report(), stunned).Mareado);
        steps.Until(() => OnBoth(r => r.Players.All(p => !p.Effects.Mareado && !p.Effects.PartMareado && !p.Effects.Velocidad)),
            maxSeconds: 6, what: "the stun and the speed over on both devices");

        foreach (var report in Both()) Assert.Equal((0, 1), (report.PowerUps.Shells, report.PowerUps.ShellsSeen));
        // The client's predicted tick step asked for the shell too, and left its making to the host.
        Assert.DoesNotContain("Exception in", client.LogText());
    }
}
