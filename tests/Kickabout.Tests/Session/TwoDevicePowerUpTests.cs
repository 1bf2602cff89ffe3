/*
 * Follows power-ups from the button to the effect's end on a host and a client in one long match.
 * Items are given on the host, each device uses its own with ClickItem, and every wait asks for
 * the same state on both devices, first that an effect shows and then that it is over. Each stage
 * relies on the one before having ended, since the scales, flags and shell counts are read as
 * absolute values.
 */
using Kickabout.Engine.Core;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;
using Kind = Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp;

namespace Kickabout.Tests.Session;

/// <summary>Power-ups between a host and a client: every effect shows on both devices, and each shot makes one shell on each.</summary>
public sealed class TwoDevicePowerUpTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly List<GameDevice> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    private GameDevice Device(string nickname, Team team)
    {
        var d = new GameDevice(service.Address, "POWER1", nickname, team);
        devices.Add(d);
        return d;
    }

    /// <summary>
    /// A missing look counts as not shown, so the waits can poll before the object exists.
    /// </summary>
    private static bool Shown(GameObject? look) => look?.ActiveInHierarchy ?? false;

    private static float Scale(Ctrl_Player p) => p.Transform.LocalScale.Y;

    [Fact]
    public void Pickups_strength_speed_the_wall_and_a_shell_with_its_stun_show_on_both_devices_and_a_shot_makes_one_shell_on_each()
    {
        var host = Device("Host", Team.es);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("Client", Team.fr);
        steps = new Lockstep(host, client);
        GameDevice[] both = [host, client];
        // Both devices must satisfy the condition in the same step; an effect that ended on one
        // before it appeared on the other would not pass.
        bool OnBoth(Func<GameDevice, bool> shows) => both.All(shows);
        steps.Until(() => OnBoth(d => d.Players.Count == 2 && !d.Paused), maxSeconds: 20, what: "the kick-off on both devices");

        steps.Until(() => host.Pickups > 0, maxSeconds: 15, what: "a pickup on the host's pitch");
        steps.Until(() => client.Pickups == host.Pickups, maxSeconds: 2, what: "the pickups on the client");

        // The client's footballer (side 2) grows strong by its own button while the host's shrinks its goal.
        host.GiveItem(2, Kind.fuerza);
        host.GiveItem(1, Kind.muro);
        // The item is given on the host and has to travel; the client clicks only once its own
        // copy of side 2 holds it.
        steps.Until(() => client.Side(2).itemDisponible == (int)Kind.fuerza, maxSeconds: 2, what: "the client's item");
        client.Do(() => client.Match!.ClickItem());
        host.Do(() => host.Match!.ClickItem());
        // An itemDisponible of -1 means the slot is empty, so this also checks that using an item
        // consumes it. Strength makes the footballer 1.5 times as tall, and GoalScales[0] is side
        // 1's goal, which must have shrunk below 0.6 while the strength still lasts.
        steps.Until(() => OnBoth(d => d.Side(2) is { efectoFuerza: true, itemDisponible: -1 } two && Scale(two) == 1.5f && Shown(two.partFuerza) &&
                                      d.Side(1) is { porteriaActivada: true, itemDisponible: -1 } && d.GoalScales[0] < 0.6f),
            maxSeconds: 3, what: "strength on side 2 and side 1's small goal on both devices");
        // Waits for the flags, the looks and the sizes to return together, so an effect that
        // leaves its particles or scale behind fails here.
        steps.Until(() => OnBoth(d => d.Side(2) is { efectoFuerza: false } two && Scale(two) == 1f && !Shown(two.partFuerza) &&
                                      !d.Side(1).porteriaActivada && d.GoalScales[0] > 0.99f),
            maxSeconds: 7, what: "both effects over on both devices");

        // Speed for the host's footballer; the client's fires a shell at the ball on the centre spot, which sends it back.
        host.GiveItem(1, Kind.turbo);
        host.GiveItem(2, Kind.disparo);
        steps.Until(() => client.Side(2).itemDisponible == (int)Kind.disparo, maxSeconds: 2, what: "the client's second item");
        client.Do(() => client.Match!.ClickItem());
        host.Do(() => host.Match!.ClickItem());
        steps.Until(() => OnBoth(d => d.Side(1) is { efectoVelocidad: true } one && Shown(one.partVelocidad) && one._cc.MaxSpeed == 40f),
            maxSeconds: 3, what: "speed on both devices");
        steps.Until(() => OnBoth(d => d.ShellsSeen == 1), maxSeconds: 2, what: "the shell on both devices");
        steps.Until(() => OnBoth(d => d.Players.Any(p => p.efectoMareado && Shown(p.partMareado))), maxSeconds: 4, what: "the stun on both devices");
        // Who gets stunned depends on how the shell comes back, so the side is read from the host
        // and the client must agree. Single also fails if both footballers are stunned at once.
        var stunned = host.Players.Single(p => p.efectoMareado).iEquipoPos;
        Assert.True(client.Side(stunned).efectoMareado);
        steps.Until(() => OnBoth(d => d.Players.All(p => !p.efectoMareado && !Shown(p.partMareado) && !p.efectoVelocidad)),
            maxSeconds: 6, what: "the stun and the speed over on both devices");

        // No shell is left on either pitch, and the running count is still 1; a duplicate made by
        // prediction at any point would have raised it to 2.
        foreach (var device in both) Assert.Equal((0, 1), (device.Shells, device.ShellsSeen));
        // The client's predicted tick step asked for the shell too, and left its making to the host.
        Assert.DoesNotContain("Exception in", client.LogText());
    }
}
