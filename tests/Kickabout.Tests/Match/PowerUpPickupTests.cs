/*
 * Follows pickups on the host from spawning to being taken, by the local player and by the bot.
 * Pickup moves both footballers away and spawns one; RunInto then sets a footballer on its spot
 * and steps the match so that the contact registers. Between the two a test has to let
 * PickupMotion.Appearing pass, since before that a pickup is not active. The last test leaves the
 * bot to act by itself and measures how long it keeps the item.
 */
using System.Numerics;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Net.Objects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>Taking a pickup on the host: only once it has appeared, an item only into an empty slot.</summary>
public sealed class PowerUpPickupTests
{
    private static readonly Vector3 Aside = new(-30, PitchLayout.GrassHeight, 20);

    private static NetworkObject Pickup(MatchScreen match)
    {
        // Both footballers are moved first because the spawner keeps its points clear of them.
        // Single then fails unless exactly one pickup lies on the pitch.
        match.Bot.Transform.Position = new Vector3(40, PitchLayout.GrassHeight, -20);
        match.Player.Transform.Position = Aside;
        match.Step();
        match.Spawner.SpawnPowerUp();
        return match.Spawner.lPowerUps.Single();
    }

    private static void RunInto(MatchScreen match, Ctrl_Player player, NetworkObject pickup)
    {
        var at = pickup.Transform.Position;
        // Takes only X and Z from the pickup, which hangs higher; the footballer stays on the
        // grass.
        player.Transform.Position = new Vector3(at.X, PitchLayout.GrassHeight, at.Z);
        match.Step(2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_empty_slot_before_the_first_item_or_after_a_use_gets_a_kind_from_the_catalogue_and_the_item_button_shows_it(int slot)
    {
        using var match = MatchScreen.AtBall();
        // 0 is the slot before the first item and -1 the slot after a use; both count as empty.
        match.Player.itemDisponible = slot;
        var pickup = Pickup(match);
        match.StepSeconds(PickupMotion.Appearing + 0.1);

        RunInto(match, match.Player, pickup);

        // Kinds are numbered from 1, so the count itself is the highest valid value.
        Assert.InRange(match.Player.itemDisponible, 1, match.Controller.lPowerUps.Count);
        Assert.False(pickup.IsSpawned);
        Assert.Empty(match.Spawner.lPowerUps);
        Assert.True(match.Controller.botItem!.GameObject.ActiveInHierarchy);
        Assert.Same(match.Controller.ObtPowetrUp(match.Player.itemDisponible)!.sprite, match.Controller.botItem.Texture);
        Assert.True(match.Controller.goItemRecogido!.ActiveInHierarchy);
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.PowerUpTaken));
    }

    [Fact]
    public void A_footballer_holding_an_item_uses_the_pickup_up_and_keeps_its_item()
    {
        using var match = MatchScreen.AtBall();
        match.Player.itemDisponible = (int)PowerUp.ePowerUp.muro;
        var pickup = Pickup(match);
        match.StepSeconds(PickupMotion.Appearing + 0.1);

        RunInto(match, match.Player, pickup);

        // The pickup is gone and its sound played all the same; only the slot must not change.
        Assert.Equal((int)PowerUp.ePowerUp.muro, match.Player.itemDisponible);
        Assert.False(pickup.IsSpawned);
        Assert.Empty(match.Spawner.lPowerUps);
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.PowerUpTaken));
    }

    [Fact]
    public void A_pickup_still_appearing_cannot_be_taken_nor_is_it_sought_and_once_it_has_appeared_a_footballer_running_in_takes_it()
    {
        using var match = MatchScreen.AtBall();
        var pickup = Pickup(match);
        var ctrl = pickup.GetComponent<Ctrl_PowerUp>()!;
        RunInto(match, match.Player, pickup);
        Assert.False(ctrl.activo);
        Assert.Empty(ObjetivoBot.PowerUpsActivos());

        // The footballer is still on the spot when the pickup becomes active, yet the slot stays
        // at 0 and the pickup stays spawned.
        match.StepSeconds(PickupMotion.Appearing);
        Assert.True(ctrl.activo);
        Assert.True(pickup.IsSpawned);
        Assert.Equal(0, match.Player.itemDisponible);
        Assert.Same(pickup.GameObject, Assert.Single(ObjetivoBot.PowerUpsActivos()));

        // It has to leave and come in again, as standing there did not take the pickup.
        match.Player.Transform.Position = Aside;
        match.Step(2);
        RunInto(match, match.Player, pickup);
        Assert.True(match.Player.itemDisponible > 0);
        Assert.False(pickup.IsSpawned);
    }

    [Fact]
    public void The_bot_runs_for_a_pickup_near_it_takes_it_and_uses_it_one_to_four_seconds_later()
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        var bot = match.Bot;
        match.Player.Transform.Position = Aside;
        match.Spawner.SpawnPowerUp();
        var pickup = match.Spawner.lPowerUps.Single();
        match.StepUntil(() => pickup.GetComponent<Ctrl_PowerUp>()!.activo, 3);
        // 12 away toward the pitch's long axis, so the bot stays on the pitch whichever grid point the pickup took, and
        // no ball in its way.
        var toward = pickup.Transform.Position.Z > 0 ? -12f : 12f;
        match.Ball.GameObject.SetActive(false);
        // Keeps X and shifts Z towards the middle: a pickup at Z = 9 puts the bot at Z = -3.
        bot.Transform.Position = pickup.Transform.Position with { Y = PitchLayout.GrassHeight } + new Vector3(0, 0, toward);

        match.StepUntil(() => bot.itemDisponible > 0, 4);
        var takenAt = match.SinceKickOff;
        Assert.False(pickup.IsSpawned);
        // Waits for exactly -1, the value a use leaves. The returned time is on the same clock as
        // SinceKickOff, so the two can be subtracted.
        var usedAt = match.StepUntil(() => bot.itemDisponible == -1, 6);
        // Both moments are only seen at whole steps, hence one frame of slack below 1 s and two
        // above 4 s.
        Assert.InRange(usedAt - takenAt, 1 - Frames.Dt, 4 + 2 * Frames.Dt);
    }
}
