/*
 * Checks the way from a finger on the screen to a running footballer. The tests feed touches to a
 * SoloMatch, step it, and look at the record from Ctrl_Player.ObtInputData, the mover's velocity,
 * the transform or the animator. Touches take effect only when the match is stepped, so each
 * change of the finger is followed by a step. ObtInputData also has a side effect, since it clears
 * one-shot requests unless the player is blocked.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Session;

public sealed class ControlTests
{
    /// <summary>
    /// The first touch sets where the drag starts and the second moves the same finger 60 units up,
    /// since y grows downwards. The step between them makes the match see two positions rather than
    /// just the last. The finger is never lifted, so the stick stays held.
    /// </summary>
    private static void HoldStickUp(SoloMatch match)
    {
        match.Feed.FingerDown(0, new Vector2(300, 400));
        match.Step();
        match.Feed.FingerDown(0, new Vector2(300, 340));
        match.Step();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    public void Dragging_toward_the_top_of_the_screen_runs_toward_plus_z_on_side_one_and_minus_z_on_side_two(int side, int zSign)
    {
        using var match = new SoloMatch();
        match.Player.iEquipoPos = side;
        HoldStickUp(match);
        var record = Ctrl_Player.ObtInputData();
        // Side two gets a heading of 180, so that the same upward drag runs toward minus z.
        Assert.Equal(side == 2 ? 180 : 0, record.dirAngulo, 3);

        var before = match.Player.Transform.Position;
        match.StepSeconds(0.5);
        var moved = match.Player.Transform.Position - before;
        // Half a second at the full 20 units per second would be 10, so 3 proves a real run in the
        // right direction without depending on how speed builds up.
        Assert.True(moved.Z * zSign > 3, $"moved {moved}");
        Assert.InRange(MathF.Abs(moved.X), 0, 0.01f);
    }

    /// <summary>
    /// Drag length must act as on or off: 5 and 100 units both end at a speed of 20.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(100f)]
    public void A_short_and_a_long_drag_run_equally_fast(float length)
    {
        using var match = new SoloMatch();
        match.Feed.FingerDown(0, new Vector2(300, 400));
        match.Step();
        match.Feed.FingerDown(0, new Vector2(300 + length, 400));
        match.StepSeconds(0.6); // well short of the bot, which stands on the same line
        Assert.Equal(20, match.Player._cc.Velocity.Length(), 2);
    }

    [Fact]
    public void Gathering_clears_the_one_shot_requests_and_a_blocked_player_sends_an_empty_record_keeping_them()
    {
        using var match = new SoloMatch();
        var player = match.Player;
        player.fuerzaAct = 30;
        player.anguloAct = 45;
        player.bloqueado = true;
        player.turbo = player.disparo = player.activar_muro = true;
        // A blocked player gives an all-default record, even though angle and force are set, and
        // the three requests must still be waiting afterwards.
        Assert.Equal(default, Ctrl_Player.ObtInputData());
        Assert.True(player.turbo && player.disparo && player.activar_muro);

        player.bloqueado = false;
        var record = Ctrl_Player.ObtInputData();
        // Angle and force come from anguloAct and fuerzaAct, and the requests turn into 1. The two
        // that were not asked for stay 0, and direction is zero because no finger is down.
        Assert.Equal((45f, 30f, 1, 1, 0, 0, 1), (record.dirAngulo, record.fuerza, record.turbo, record.disparo, record.activar_fuerza, record.activar_velocidad, record.activar_muro));
        Assert.Equal(Vector3.Zero, record.direction);
        Assert.False(player.turbo || player.disparo || player.activar_muro);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_blocked_or_stunned_footballer_does_not_move_with_the_stick_held(bool bloqueado, bool mareado)
    {
        using var match = new SoloMatch();
        var player = match.Player;
        player.bloqueado = bloqueado;
        player.efectoMareado = mareado;
        var before = player.Transform.Position;
        HoldStickUp(match);
        match.StepSeconds(0.5);
        // Exact equality, without a tolerance: not even a small drift is allowed.
        Assert.Equal(before, player.Transform.Position);
        Assert.Equal(0, player.anim.GetFloat("velocidad"));
    }

    [Fact]
    public void The_running_animation_follows_the_speed()
    {
        using var match = new SoloMatch();
        HoldStickUp(match);
        match.StepSeconds(1);
        // The animator gets the speed divided by 15, so the full 20 gives about 1.33.
        Assert.Equal(20f / 15f, match.Player.anim.GetFloat("velocidad"), 2);
    }

    [Fact]
    public void Turning_a_footballer_faces_it_at_once_on_the_mover_too()
    {
        using var match = new SoloMatch();
        // The transform and the mover each keep a rotation, and both must change in this call,
        // with no step in between. A turn of 90 degrees faces plus x.
        match.Player.RotarPersonaje(90);
        Assert.Equal(90, match.Player.anguloAct);
        Assert.Equal(match.Player.Transform.Rotation, match.Player._cc.Rotation);
        Assert.Equal(1, Vector3.Dot(match.Player.Transform.Forward, Vector3.UnitX), 3);
    }
}
