using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Screens.Menu.FirstRun;
using Kickabout.Game.Screens.Menu.Home;
using Kickabout.Game.Screens.Menu.Panels;
using Kickabout.Game.Screens.Menu.Ranking;
using Kickabout.Game.Services.Consent;
using Kickabout.Game.Services.CrossPromo;
using Kickabout.Game.Session;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The home screen's content: the stage with the avatar, the home controls (header, coins, buttons, hints, the
/// cross-promotion button, the quick-start bar), the first-run panel, the panels the buttons open, the notices and
/// the consent notice. Each piece builds its own view; this puts them together and hands them to the menu.
/// </summary>
public static class MenuScene
{
    public static void Build(SceneContext context)
    {
        ManagerObject.CreateGameManager(context);

        var canvas = Canvas("MenuCanvas");
        canvas.SetActive(false);
        var menu = canvas.AddComponent<Ctrl_Menu>();
        var stage = MenuStage.Build(context);
        (menu.figuraJug, menu.lMrBanderas, menu.mrPelota, menu.mrAdorno, menu.mrParabola) =
            (stage.Figura, stage.Flags, stage.Ball, stage.Band, stage.Pitch);
        menu.animJugador = stage.Figura.animator;

        var home = Fill(canvas, "Home");
        menu.goHome = home;
        HomeHeader.Build(home, menu);
        CoinCounter.Build(home, menu);
        var title = Text(home, "Title", Top, new Vector2(100, 22), new Vector2(380, 84), "", 64, Theme.Text);
        title.Outline = Theme.Outline;
        title.AddComponent<SetText>().textCode = "game_title";
        var buttons = HomeButtons.Build(home, menu);
        menu.goRemote = CrossPromoButton.BuildSingle(home, BottomRight, new Vector2(-40, -60), 150);
        menu.goBotPrueba = QuickStartBar.Build(home, menu, context.Catalogue, context.Settings.QuickStartButtons);
        menu.goTutoEditar = TutorialHint.Build(buttons.Editor, "TutoEditar", "menu_tuto_editor");
        menu.goTutoRanking = TutorialHint.Build(buttons.Ranking, "TutoRanking", "menu_tuto_ranking");
        // The keys and a gamepad walk every button of the home screen, starting on play; back asks whether to quit.
        UiFocusScope.On(home, back: menu.ClickSalir, first: buttons.Play);

        menu.pIniSelecciones = FirstRunPanel.Build(canvas);

        // The panels the buttons open, hidden over the home controls.
        menu.goEdit = MenuPanels.BuildEditor(canvas, menu);
        menu.goRankingSelecciones = MenuPanels.BuildRanking(canvas, menu);
        menu.goSettings = MenuPanels.BuildSettings(canvas, menu);
        menu.pFriendsPlay = MenuPanels.BuildFriends(canvas, menu);

        menu.pCambioRanking = Ctrl_CambioRanking.Create(canvas);
        menu.goError = NetErrorNotice.Build(canvas, menu);
        menu.goSalir = QuitQuestion.Build(canvas, menu);
        canvas.SetActive(true);

        ConsentNotice.Build(context.Language.Country);
    }
}
