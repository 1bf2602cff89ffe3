using Kickabout.Engine.Core;
using Kickabout.Game.Core;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>Builds the editor and shop, hidden, on the home screen's canvas: the menu's `goEdit`.</summary>
    public static GameObject BuildEditor(GameObject menuCanvas, Ctrl_Menu menu) =>
        PlaceholderPanel.Build(menuCanvas, "Edit", "editor_title", () => menu.TutorialSeen(PrefKeys.tuto_editar, menu.goTutoEditar));
}
