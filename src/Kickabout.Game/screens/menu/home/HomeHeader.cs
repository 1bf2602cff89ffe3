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
    public static GameObject Build(GameObject home, Ctrl_Menu menu)
    {
        var header = Image(home, "Profile", TopLeft, new Vector2(24, 24), new Vector2(520, 112), Theme.PanelDark, 28);
        var o = header.GameObject;
        menu.imgDecoSeleccion = Image(o, "Badge", Left, new Vector2(8, 0), new Vector2(100, 100), Color.White);
        menu.imgDecoSeleccion.PreserveAspect = true;
        menu.imgBanderaTop = Image(o, "Flag", TopLeft, new Vector2(120, 18), new Vector2(48, 32), Color.White, 5);
        menu.txtNombreJugador = Text(o, "Nickname", TopLeft, new Vector2(178, 12), new Vector2(230, 44), "", 30, Theme.Text, TextAlign.Left);
        menu.txtSeleccion = Text(o, "Team", TopLeft, new Vector2(120, 62), new Vector2(260, 34), "", 24, Theme.Accent, TextAlign.Left);
        LocalisedText(o, "RankLabel", TopRight, new Vector2(-16, 14), new Vector2(120, 26), "menu_team_rank", 18, Theme.Text.WithAlpha(0.8f));
        menu.txtPosSeleccion = Text(o, "Position", TopRight, new Vector2(-16, 42), new Vector2(120, 56), "", 44, Theme.Accent);
        menu.txtPosSeleccion.Outline = Theme.Outline;
        return o;
    }
}
