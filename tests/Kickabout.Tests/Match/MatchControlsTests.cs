/*
 * Checks the on-screen controls of a running match: the dash button's cooldown, the item button,
 * the stick, and hiding them all together. Tests drive the controller or player directly, or press
 * keys through the match's input feed, then read the resulting UI state. Layout checks compute
 * boxes on the canvas, whose Y grows downward, while touch points count Y from the bottom, so
 * values are flipped between the two.
 */
using System.Numerics;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

public sealed class MatchControlsTests : IDisposable
{
    /// <summary>
    /// Has to equal the ScreenSize of MatchScreen's feed, or the boxes computed here would not
    /// describe the layout under test.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly MatchScreen match = new();

    public void Dispose() => match.Dispose();

    [Theory]
    [InlineData(0.1, 0.3f, false)]
    [InlineData(4.9, 0.3f, false)]
    [InlineData(5.1, 1f, true)]
    public void After_a_dash_the_dash_button_is_faded_and_locked_until_it_is_ready_again(double after, float alpha, bool interactable)
    {
        var player = match.Player;
        var group = match.Controller.botTurbo!.GetComponent<UiGroup>()!;
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));

        player.ActivarTurbo();
        match.StepSeconds(after);

        Assert.Equal((alpha, interactable), (group.Alpha, group.Interactable));
    }

    [Fact]
    public void The_space_key_dashes_once_and_reports_the_dash_button()
    {
        match.Feed.Press(Kickabout.Engine.Input.Key.Space);
        match.Step();
        // The key is down for one frame and up for the next, so Assert.Single also proves that the
        // release reports no second tap.
        match.Feed.Release(Kickabout.Engine.Input.Key.Space);
        match.Step();

        Assert.False(match.Player.puedoTurbo);
        Assert.Single(match.Game.Fake.Events, e => e.Name == "button_tap" && e.Parameters.Any(p => p.Value == "dash_btn"));
    }

    /// <summary>
    /// Taken from the enum itself, so a newly added kind is tested without editing this list; it
    /// fails until lPowerUps holds exactly one entry for it.
    /// </summary>
    public static TheoryData<int> Kinds => new(Enum.GetValues<PowerUp.ePowerUp>().Select(k => (int)k));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Holding_an_item_shows_its_button_with_its_picture_a_lit_ring_and_the_burst(int kind)
    {
        var game = match.Controller;
        Assert.False(game.botItem!.GameObject.ActiveInHierarchy);

        game.SetItemAct(kind);

        Assert.True(game.botItem.GameObject.ActiveInHierarchy);
        Assert.Same(game.lPowerUps.Single(p => (int)p.tipo == kind).sprite, game.botItem.Texture);
        Assert.Equal(game.lColoresOutlineItem[1], game.itemOutline!.Color);
        Assert.True(game.goItemRecogido!.ActiveInHierarchy);

        // -1 stands for holding no item: the button and burst disappear, while the ring stays
        // visible in its unlit colour, entry 0.
        game.SetItemAct(-1);

        Assert.False(game.botItem.GameObject.ActiveInHierarchy);
        Assert.False(game.goItemRecogido.ActiveInHierarchy);
        Assert.Equal(game.lColoresOutlineItem[0], game.itemOutline.Color);
        Assert.True(game.itemOutline.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void No_part_of_the_dash_or_item_button_can_start_the_stick()
    {
        var stick = match.Player.GetComponent<Ctrl_Stick>()!;
        var game = match.Controller;
        game.SetItemAct((int)PowerUp.ePowerUp.turbo);

        foreach (var button in new[] { game.botTurbo!.GameObject, game.botItem!.GameObject, game.itemOutline!.GameObject })
        {
            var box = button.GetComponent<UiRect>()!.ComputeBox(Canvas.SizeFor(Screen));
            // All four corners are tried, with Y flipped from canvas to touch coordinates: a
            // corner at Y 600 is a touch at 720 - 600 = 120.
            foreach (var corner in new[] { box.Min, box.Max, new Vector2(box.Min.X, box.Max.Y), new Vector2(box.Max.X, box.Min.Y) })
                Assert.False(stick.PosicionTOuckMoverOk(new Vector2(corner.X, Screen.Y - corner.Y)), $"{button.Name} at {corner}");
        }
    }

    [Fact]
    public void The_stick_rests_bottom_left_and_its_knob_and_base_follow_the_finger_and_the_base_point()
    {
        var game = match.Controller;
        var canvas = Canvas.SizeFor(Screen);
        Vector2 Centre(UiImage image) => image.GetComponent<UiRect>()!.ComputeBox(canvas).Center;
        Assert.Same(game.imgJoytick!.Transform.Parent, game.imgJoytickArea!.Transform.Parent);
        Assert.InRange(Centre(game.imgJoytickArea).X, 0, canvas.X * 0.3f);
        // With Y growing downward, 0.6 of the height to the full height is the bottom 40 percent
        // of the canvas.
        Assert.InRange(Centre(game.imgJoytickArea).Y, canvas.Y * 0.6f, canvas.Y);
        Assert.Equal(Centre(game.imgJoytickArea), Centre(game.imgJoytick));

        // The first point moves the knob and the second the base. Their heights flip on the
        // canvas: 720 - 120 = 600 and 720 - 150 = 570.
        game.ColocarJoystick(new Vector2(400, 120), new Vector2(330, 150));

        Assert.Equal(new Vector2(400, 600), Centre(game.imgJoytick));
        Assert.Equal(new Vector2(330, 570), Centre(game.imgJoytickArea));
        // Resetting must bring knob and base back to a common centre; where that centre lies is
        // not checked.
        game.RecolocarJoystick();
        Assert.Equal(Centre(game.imgJoytickArea), Centre(game.imgJoytick));
    }

    [Fact]
    public void The_home_button_hides_with_the_controls()
    {
        var game = match.Controller;
        game.MostrarControles(false);
        Assert.False(game.goBotHome!.ActiveInHierarchy);
        Assert.False(game.botTurbo!.GameObject.ActiveInHierarchy);
        Assert.False(game.imgJoytick!.GameObject.ActiveInHierarchy);
        game.MostrarControles(true);
        Assert.True(game.goBotHome.ActiveInHierarchy);
        Assert.True(game.imgJoytickArea!.GameObject.ActiveInHierarchy);
    }
}
