using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Menu.Ranking;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>Builds the country ranking screen, hidden, on the home screen's canvas: the menu's `goRankingSelecciones`.</summary>
    public static GameObject BuildRanking(GameObject menuCanvas, Ctrl_Menu menu) => Ctrl_RankingPaises.Create(menuCanvas).GameObject;
}
