/*
 * Builds what stays at the top of the screen during play, the score board and the home button,
 * straight on the match canvas. The flags, goal texts and home button go into slots of Ctrl_Game,
 * left side first, and the controller updates them from then on. Flag also serves the goal panel's
 * score.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The score board at the top centre and the home button at the top left.
public static partial class MatchHud
{
    private static void BuildScoreBoard(GameObject canvas, Ctrl_Game game, Texture2D unknownFlag)
    {
        var board = Image(canvas, "ScoreBoard", Top, new Vector2(0, 14), new Vector2(470, 96), Theme.Night.WithAlpha(0.9f), 32);
        board.Shadow = 10;
        // Both sides show the unknown flag until the controller sets a team's own.
        game.lImgEquipos = [Flag(board.GameObject, "Flag1", Left, 14, unknownFlag), Flag(board.GameObject, "Flag2", Right, -14, unknownFlag)];
        game.lTxtGoles = [Goals(board.GameObject, "Goals1", -56), Goals(board.GameObject, "Goals2", 56)];
        Text(board.GameObject, "Separator", Center, new Vector2(0, -3), new Vector2(28, 60), "–", 44, Theme.Accent);
    }

    private static void BuildHomeButton(GameObject canvas, Ctrl_Game game)
    {
        var home = RoundButton(canvas, "Home", TopLeft, new Vector2(24, 20), 88, HudArt.Disc("home", Theme.Secondary), game.ClickSalir1);
        Image(home.GameObject, "Icon", Center, new Vector2(0, -2), new Vector2(50, 50), Color.White, texture: HudArt.Home);
        // The slot holds the button's object, so switching it off takes the icon along.
        game.goBotHome = home.GameObject;
    }

    // A team flag in a white frame, at the board's left or right end.
    private static UiImage Flag(GameObject board, string name, Vector2 anchor, float x, Texture2D? picture)
    {
        var frame = Image(board, name + "Frame", anchor, new Vector2(x, 0), new Vector2(100, 70), Color.White, 14);
        // Returns the inner picture, so changing the flag leaves the 4-unit white frame alone.
        return Image(frame.GameObject, name, Center, Vector2.Zero, new Vector2(92, 62), Color.White, 10, picture);
    }

    private static UiText Goals(GameObject board, string name, float x)
    {
        // Centred 56 off the middle and 84 wide, the box starts at 14, exactly where the 28-unit
        // separator ends.
        var box = Image(board, name + "Box", Center, new Vector2(x, 0), new Vector2(84, 74), Color.White, 20);
        return Text(box.GameObject, name, Center, new Vector2(0, 2), new Vector2(84, 74), "0", 60, Theme.Ink);
    }

    /// <summary>A round clicking button showing <paramref name="disc"/>, with a soft shadow.</summary>
    private static UiButton RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Texture2D disc, Action onClick)
    {
        var button = ClickButton(parent, name, anchor, position, new Vector2(diameter), Color.White, onClick, diameter / 2);
        // The white colour given above leaves the disc's own colours unchanged.
        button.GetComponent<UiImage>()!.Texture = disc;
        return button;
    }
}
