using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Match.Hud;

/// <summary>
/// The match's interface, built on its own canvas, with every slot of the match controller filled: the score
/// board and home button at the top, the stick bottom-left, the dash and item buttons bottom-right, the
/// countdown, the goal panel, the exit and rival-left dialogs, the end screen, and the players' names on the grass.
/// The dialogs and the end screen are focus scopes of their own, worked from the keys and a gamepad.
/// </summary>
public static partial class MatchHud
{
    public static GameObject Build(Ctrl_Game game, Catalogue catalogue)
    {
        var canvas = Canvas("MatchCanvas");
        canvas.SetActive(false);
        // In play the arrows and the stick run the footballer, so no ring walks the buttons: the dash and item
        // actions work theirs, and back asks about leaving.
        UiFocusScope.On(canvas, game.Atras, navigable: false);
        var unknownFlag = HudArt.UnknownFlag(catalogue.Pelotas[0].sprite);
        BuildScoreBoard(canvas, game, unknownFlag);
        BuildHomeButton(canvas, game);
        BuildControls(canvas, game);
        game.goCountdown = BuildCountdown(canvas);
        game.pGol = BuildGoalPanel(canvas);
        game.goPSalir = BuildExitDialog(canvas, game);
        game.goJugadorDesconectado = BuildRivalLeftDialog(canvas, game);
        game.finPartido = BuildEndScreen(canvas, unknownFlag);
        PitchLabels.Build(game.Transform, game);
        Searching.SearchingScreens.Build(game);
        canvas.SetActive(true);
        return canvas;
    }
}
