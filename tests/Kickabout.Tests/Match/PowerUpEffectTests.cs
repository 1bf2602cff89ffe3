/*
 * Drives power-ups through a running match and checks what they change on a footballer, the goals,
 * the item button and the sounds. The local player goes through the button: the item is put in its
 * slot, ClickItem files a request and a later step uses or drops it. The bot's effects are started
 * by calling its activation methods directly. Timed checks step to just before or just after 5 s,
 * so the steps spent in the helper count towards the total.
 */
using System.Numerics;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;
using Kind = Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp;

namespace Kickabout.Tests.Match;

/// <summary>Strength, speed and the wall on a footballer: their looks, their 5 s ends, and the item used while stunned.</summary>
public sealed class PowerUpEffectTests : IDisposable
{
    private readonly MatchScreen match = MatchScreen.AtBall();

    public void Dispose() => match.Dispose();

    private Ctrl_Player Player => match.Player;

    /// <summary>The local footballer takes an item and presses its button; the next tick step uses it.</summary>
    private void Use(Kind kind)
    {
        Player.itemDisponible = (int)kind;
        // The match steps once with the item in the slot before the click, as the button follows
        // the slot during steps.
        match.Step();
        match.Controller.ClickItem();
        match.Step();
    }

    /// <summary>
    /// The fallback arm covers the wall, so a kind other than the three tested here would wrongly
    /// read porteriaActivada.
    /// </summary>
    private static bool Effect(Ctrl_Player p, Kind kind) => kind switch
    {
        Kind.fuerza => p.efectoFuerza,
        Kind.turbo => p.efectoVelocidad,
        _ => p.porteriaActivada,
    };

    /// <summary>
    /// Sides count from 1, so the own goal of the local player is GoalScale(1) and the bot's is
    /// GoalScale(2).
    /// </summary>
    private Vector3 GoalScale(int side) => match.Controller.lAnimPorterias[side - 1].Transform.LocalScale;

    [Fact]
    public void Strength_makes_the_footballer_half_as_big_again_with_double_push_for_5_s()
    {
        Use(Kind.fuerza);
        Assert.True(Player.efectoFuerza);
        // A used item leaves -1 in the slot, not the 0 it holds before the first item.
        Assert.Equal(-1, Player.itemDisponible);
        Assert.Equal((2f, Vector3.One * 1.5f), (Player.m_fuerza, Player.Transform.LocalScale));
        Assert.True(Player.partFuerza!.ActiveInHierarchy);
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.Strength));

        // The two waits bracket the end: at 4.9 s the effect must still run, at 4.9 + 0.15 = 5.05
        // s it must be over.
        match.StepSeconds(4.9);
        Assert.True(Player.efectoFuerza);
        match.StepSeconds(0.15);
        Assert.False(Player.efectoFuerza);
        Assert.Equal((1f, Vector3.One), (Player.m_fuerza, Player.Transform.LocalScale));
        Assert.False(Player.partFuerza.ActiveInHierarchy);
    }

    [Fact]
    public void A_goal_celebration_puts_a_strong_scorer_back_to_normal_size_while_its_strength_timer_runs_on()
    {
        Use(Kind.fuerza);
        match.StepSeconds(1);
        match.Controller.GolJugador(0);
        match.Step();
        // The flag stays on while size and push are already normal, so the look and the timer have
        // to be checked apart.
        Assert.True(Player.efectoFuerza);
        Assert.Equal((1f, Vector3.One), (Player.m_fuerza, Player.Transform.LocalScale));

        // 1 s before the goal, one step and 4.1 s after it add up to more than 5 s.
        match.StepSeconds(4.1);
        Assert.False(Player.efectoFuerza);
        Assert.Equal((1f, Vector3.One), (Player.m_fuerza, Player.Transform.LocalScale));
    }

    [Fact]
    public void Speed_doubles_the_running_cap_to_40_with_its_trail_and_a_dash_under_it_ends_at_the_normal_cap()
    {
        Use(Kind.turbo);
        Assert.Equal((2f, 40f), (Player.m_vel, Player._cc.MaxSpeed));
        Assert.True(Player.partVelocidad!.ActiveInHierarchy);
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.Speed));

        match.Feed.Press(Key.W);
        match.StepSeconds(0.5);
        Assert.InRange(Player._cc.Velocity.Length(), 39, 40.01f);
        // The dash starts about 0.5 s into the speed effect. After another 1.3 s the effect has
        // run only 1.8 s of its 5, yet the cap must already be velMaxNormal, not the doubled 40.
        Player.ActivarTurbo();
        match.StepSeconds(1.3);
        Assert.True(Player.efectoVelocidad);
        Assert.Equal(Player.velMaxNormal, Player._cc.MaxSpeed);
    }

    [Fact]
    public void The_wall_shrinks_the_own_goal_with_its_sound_and_its_end_grows_it_back_and_ends_a_running_speed_effect()
    {
        Use(Kind.muro);
        Assert.True(Player.porteriaActivada);
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.GoalShrink));
        // Gives the shrink time to finish before the scale is read; only side 1's goal may have
        // changed.
        match.StepSeconds(2);
        Assert.Equal(GoalAnimations.SmallScale, GoalScale(1).Y, 2);
        Assert.Equal(1f, GoalScale(2).Y, 3);
        Use(Kind.turbo);
        Assert.True(Player.efectoVelocidad);

        // The wall has now run 2 + 3.1 s, past its 5 s, but the speed effect only about 3.1 s.
        // Speed being off therefore shows that the wall's end stopped it, not its own timer.
        match.StepSeconds(3.1);
        Assert.False(Player.porteriaActivada);
        Assert.False(Player.efectoVelocidad);
        Assert.Equal((1f, 20f), (Player.m_vel, Player._cc.MaxSpeed));
        Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.GoalGrow));
        // The growing back takes time too, so full size is checked a second after its sound.
        match.StepSeconds(1);
        Assert.Equal(1f, GoalScale(1).Y, 3);
    }

    [Theory]
    [InlineData(Kind.fuerza)]
    [InlineData(Kind.turbo)]
    [InlineData(Kind.muro)]
    public void A_second_use_of_the_same_kind_within_5_s_does_not_restart_the_running_timer(Kind kind)
    {
        Use(kind);
        match.StepSeconds(3);
        Use(kind);
        Assert.True(Effect(Player, kind));
        // 3 + 2.1 s is just past the first use's 5 s. Had the second use restarted the timer, the
        // effect would last until about 8 s and the check below would fail.
        match.StepSeconds(2.1);
        Assert.False(Effect(Player, kind));
    }

    [Theory]
    [InlineData(Kind.fuerza)]
    [InlineData(Kind.turbo)]
    [InlineData(Kind.muro)]
    public void The_bots_item_acts_at_once_and_its_look_and_sound_come_once(Kind kind)
    {
        var bot = match.Bot;
        bot.itemDisponible = (int)kind;
        match.Step();
        switch (kind)
        {
            case Kind.fuerza: bot.ActivarFuerza(); break;
            case Kind.turbo: bot.ActivarVelocidad(); break;
            default: bot.ActivarMuro(); break;
        }

        Assert.Equal(-1, bot.itemDisponible);
        // Half a second of further steps gives a repeated start the chance to show up as a second
        // sound.
        match.StepSeconds(0.5);
        AudioClip sound = kind switch { Kind.fuerza => SoundBank.Instance.Strength, Kind.turbo => SoundBank.Instance.Speed, _ => SoundBank.Instance.GoalShrink };
        Assert.Equal(1, MatchScreen.Playing(sound));
        var ia = bot.GetComponent<Ctrl_IA>()!;
        // The bot runs through its navigation agent, so its speed is read there and not from a
        // running cap.
        Assert.Equal(kind == Kind.turbo ? 2 * ia.velNormal : ia.velNormal, ia.nAgent.Speed);
        if (kind == Kind.fuerza) Assert.Equal(Vector3.One * 1.5f, bot.Transform.LocalScale);
        if (kind == Kind.muro) Assert.Equal(GoalAnimations.SmallScale, GoalScale(2).Y, 2);

        // 0.5 + 4.6 = 5.1 s since the start, so each kind must have ended.
        match.StepSeconds(4.6);
        Assert.False(Effect(bot, kind));
        Assert.Equal(Vector3.One, bot.Transform.LocalScale);
        Assert.Equal(ia.velNormal, ia.nAgent.Speed);
        if (kind == Kind.muro) Assert.Equal(1, MatchScreen.Playing(SoundBank.Instance.GoalGrow));
    }

    [Fact]
    public void A_stunned_footballer_cannot_use_its_item_its_button_is_faded_and_the_item_works_after_the_stun()
    {
        Player.itemDisponible = (int)Kind.fuerza;
        Player.Stunear();
        match.Step();
        var button = match.Controller.botItem!;
        var group = button.GetComponent<UiGroup>()!;
        Assert.Equal((0.3f, false), (group.Alpha, group.Interactable));

        // Calling ClickItem directly goes past the button's Interactable flag, so the refusal
        // checked below has to come from the game itself.
        match.Controller.ClickItem();
        match.StepSeconds(1);
        Assert.Equal((int)Kind.fuerza, Player.itemDisponible);
        Assert.False(Player.efectoFuerza);
        Assert.True(button.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(match.Game.Fake.Events, e => e.Name == "special_item_used");

        // The button's group is refreshed by a step, hence one more after the stun flag clears.
        match.StepUntil(() => !Player.efectoMareado, 3);
        match.Step();
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
        match.Controller.ClickItem();
        match.Step();
        Assert.True(Player.efectoFuerza);
        Assert.Equal(-1, Player.itemDisponible);
    }

    [Fact]
    public void A_request_that_reaches_a_stunned_tick_is_dropped_the_item_stays_and_its_button_comes_back()
    {
        Player.itemDisponible = (int)Kind.disparo;
        match.Step();
        match.Controller.ClickItem();
        Assert.False(match.Controller.botItem!.GameObject.ActiveInHierarchy);
        // The stun comes after the click was accepted and the button hidden, but before the step
        // that would use the item.
        Player.efectoMareado = true;
        match.Step();

        Assert.Equal((int)Kind.disparo, Player.itemDisponible);
        Assert.True(match.Controller.botItem.GameObject.ActiveInHierarchy);
        // An item that had been used would have left an object with a Tortuga among the runner's
        // objects.
        Assert.DoesNotContain(match.Spawner._runner!.Objects, o => o.GetComponent<Tortuga>() is not null);
    }
}
