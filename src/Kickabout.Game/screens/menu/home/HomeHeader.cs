using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>The profile header at the top left: the team's badge, flag, nickname, team name and world position.</summary>
public static class HomeHeader
{
    private const float Width = 520;
    private const float RankWidth = 120;
    private const float RankInset = 16;

    // Where the nickname and the team name end: short of the world position's column, whatever its caption's language.
    private const float TextsEnd = Width - RankInset - RankWidth - 8;

    public static GameObject Build(GameObject home, Ctrl_Menu menu)
    {
        var header = Image(home, "Profile", TopLeft, new Vector2(24, 24), new Vector2(Width, 112), Theme.PanelDark, 28);
        var o = header.GameObject;
        menu.imgDecoSeleccion = Image(o, "Badge", Left, new Vector2(8, 0), new Vector2(100, 100), Color.White);
        menu.imgDecoSeleccion.PreserveAspect = true;
        menu.imgBanderaTop = Image(o, "Flag", TopLeft, new Vector2(120, 18), new Vector2(48, 32), Color.White, 5);
        menu.txtNombreJugador = Nickname(o, new Vector2(178, 12), new Vector2(TextsEnd - 178, 44));
        menu.txtSeleccion = Text(o, "Team", TopLeft, new Vector2(120, 62), new Vector2(TextsEnd - 120, 34), "", 24, Theme.Accent, TextAlign.Left);
        LocalisedText(o, "RankLabel", TopRight, new Vector2(-RankInset, 14), new Vector2(RankWidth, 26), "menu_team_rank", 18, Theme.Text.WithAlpha(0.8f));
        menu.txtPosSeleccion = Text(o, "Position", TopRight, new Vector2(-RankInset, 42), new Vector2(RankWidth, 56), "", 44, Theme.Accent);
        menu.txtPosSeleccion.Outline = Theme.Outline;
        return o;
    }

    // A long nickname shrinks to its box, as every line does; one too wide even at the smallest size is cut at the box.
    private static UiText Nickname(GameObject header, Vector2 at, Vector2 size)
    {
        var window = Node(header, "NicknameWindow", TopLeft, at, size);
        window.AddComponent<UiClip>();
        return Text(window, "Nickname", TopLeft, Vector2.Zero, size, "", 30, Theme.Text, TextAlign.Left);
    }
}
