using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu;

/// <summary>The home screen's content: profile header, coins, title, play and quick-start buttons, all reachable from the keys.</summary>
public static class MenuScene
{
    public static void Build(SceneContext context)
    {
        ManagerObject.CreateGameManager(context);

        var canvas = Canvas("MenuCanvas");
        canvas.SetActive(false);
        var menu = canvas.AddComponent<Ctrl_Menu>();
        menu.figuraJug = MenuStage.Build(context);

        // Profile header: flag, nickname and team at the top left.
        var header = Image(canvas, "Profile", TopLeft, new Vector2(24, 24), new Vector2(420, 96), Theme.PanelDark, 26);
        menu.imgBanderaTop = Image(header.GameObject, "Flag", Left, new Vector2(18, 0), new Vector2(90, 60), Color.White, 8);
        menu.txtNombreJugador = Text(header.GameObject, "Nickname", TopLeft, new Vector2(124, 14), new Vector2(280, 40), "", 30, Theme.Text, TextAlign.Left);
        menu.txtSeleccion = Text(header.GameObject, "Team", TopLeft, new Vector2(124, 54), new Vector2(200, 30), "", 22, Theme.Accent, TextAlign.Left);
        menu.txtPosSeleccion = Text(header.GameObject, "Position", TopRight, new Vector2(-16, 54), new Vector2(90, 30), "", 22, Theme.Text, TextAlign.Right);

        // Coins at the top right.
        var coins = Image(canvas, "Coins", TopRight, new Vector2(-24, 24), new Vector2(230, 72), Theme.PanelDark, 36);
        Image(coins.GameObject, "CoinIcon", Left, new Vector2(10, 0), new Vector2(56, 56), Color.White, texture: CoinArt.Icon);
        menu.txtMonedas.Add(Text(coins.GameObject, "Amount", Left, new Vector2(74, 0), new Vector2(140, 48), "0", 34, Theme.Text, TextAlign.Left));

        var title = Text(canvas, "Title", Center, new Vector2(0, -150), new Vector2(1000, 150), "", 128, Theme.Text);
        title.Outline = Theme.Outline;
        title.AddComponent<SetText>().textCode = "game_title";

        var play = Button(canvas, "Play", Center, new Vector2(0, 40), new Vector2(380, 110), Theme.Play, menu.StartGameFind, 30);
        play.Id = "play_btn";
        Label(play.GameObject, "menu_play", 52);
        // The keys and a gamepad walk every button of the home screen, starting on play.
        UiFocusScope.On(canvas, first: play);

        // Quick-start buttons for testing online play and the practice pitch, bottom left.
        var quick = Node(canvas, "QuickStart", BottomLeft, new Vector2(24, -24), new Vector2(850, 64));
        menu.goBotPrueba = quick;
        QuickButton(quick, "Host", 0, "menu_test_host", menu.StartGameHost);
        QuickButton(quick, "Client", 1, "menu_test_client", menu.StartGameClient);
        QuickButton(quick, "Shared", 2, "menu_test_shared", menu.StartGameShared);
        QuickButton(quick, "Single", 3, "menu_test_single", menu.ClickPrueba);
        QuickButton(quick, "Practice", 4, "menu_test_practice", () => GameManager.Instance!.StartPractice());

        menu.pCambioRanking = BuildRankChange(canvas);
        canvas.SetActive(true);
    }

    // The rise/fall notice, hidden until the ranking service opens it.
    private static Ctrl_CambioRanking BuildRankChange(GameObject canvas)
    {
        var panel = Image(canvas, "RankChange", Top, new Vector2(0, 150), new Vector2(360, 120), Theme.Panel, 26);
        panel.Shadow = 8;
        var notice = panel.AddComponent<Ctrl_CambioRanking>();
        notice.imgEquipo = Image(panel.GameObject, "Flag", Left, new Vector2(20, 0), new Vector2(96, 64), Color.White, 8);
        notice.lGoSubida.Add(Text(panel.GameObject, "Up", Center, new Vector2(10, -30), new Vector2(120, 40), "↑", 34, Theme.Play).GameObject);
        notice.lGoBajada.Add(Text(panel.GameObject, "Down", Center, new Vector2(10, -30), new Vector2(120, 40), "↓", 34, Theme.Danger).GameObject);
        notice.txtPosicion = Text(panel.GameObject, "Position", Center, new Vector2(10, 18), new Vector2(140, 50), "", 40, Theme.Ink);
        var close = Button(panel.GameObject, "Close", Right, new Vector2(-16, 0), new Vector2(64, 64), Theme.Secondary, notice.ClickCerrar, 32);
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(64, 64), "×", 30, Theme.Text);
        panel.GameObject.SetActive(false);
        return notice;
    }

    private static void QuickButton(GameObject parent, string name, int index, string textCode, Action onClick)
    {
        var button = Button(parent, name, Left, new Vector2(index * 170, 0), new Vector2(156, 56), Theme.Secondary, onClick, 16);
        button.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Label(button.GameObject, textCode, 24);
    }
}
