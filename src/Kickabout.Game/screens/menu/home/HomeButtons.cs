using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>
/// The home screen's buttons: play and play with a friend on the left, the editor and shop, ranking, settings and rate
/// along the bottom, quit at the top right, and an unseen button over the avatar. Those that report a "button_tap" carry
/// the name they report as their id.
/// </summary>
public sealed record HomeButtons(UiButton Play, UiButton Friends, UiButton Editor, UiButton Ranking, UiButton Settings, UiButton Rate, UiButton Quit)
{
    public static HomeButtons Build(GameObject home, Ctrl_Menu menu)
    {
        var play = Button(home, "Play", Left, new Vector2(24, -40), new Vector2(420, 124), Theme.Play, menu.StartGameFind, 32);
        play.Id = "play_btn";
        Label(play.GameObject, "menu_play", 56);
        var friends = Button(home, "Friends", Left, new Vector2(24, 80), new Vector2(420, 80), Theme.Accent, menu.ClickFriendly, 24);
        Label(friends.GameObject, "menu_play_friend", 32);

        var row = Node(home, "Buttons", BottomLeft, new Vector2(24, -24), new Vector2(4 * 200, 84));
        var editor = RowButton(row, "Editor", 0, "menu_editor", menu.ClickEditar, "shop_btn");
        var ranking = RowButton(row, "Ranking", 1, "menu_ranking", menu.ClickRankingSelecciones, "ranking_btn");
        var settings = RowButton(row, "Settings", 2, "menu_settings", menu.MostrarSettings, "settings_btn");
        var rate = RowButton(row, "Rate", 3, "menu_rate", menu.ClickRate, "rate_btn");

        var quit = Button(home, "Quit", TopRight, new Vector2(-24, 24), new Vector2(72, 72), Theme.Danger, menu.ClickSalir, 36);
        Text(quit.GameObject, "X", Center, new Vector2(0, -2), new Vector2(72, 72), "×", 48, Theme.Text);

        // The avatar stands right of the middle; a tap on it plays an idle moment.
        var avatar = Button(home, "Avatar", Center, new Vector2(300, 40), new Vector2(230, 400), Color.White.WithAlpha(0), menu.ClickPersonaje);
        avatar.GetComponent<UiImage>()!.Shadow = 0;
        return new HomeButtons(play, friends, editor, ranking, settings, rate, quit);
    }

    private static UiButton RowButton(GameObject row, string name, int index, string textCode, Action onClick, string id)
    {
        var button = Button(row, name, Left, new Vector2(index * 200, 0), new Vector2(188, 84), Theme.Secondary, onClick, 22);
        button.Id = id;
        Label(button.GameObject, textCode, 26);
        return button;
    }
}
