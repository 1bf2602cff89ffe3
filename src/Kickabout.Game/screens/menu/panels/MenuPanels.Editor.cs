using Kickabout.Engine.Core;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>Builds the editor and shop, hidden, on the home screen's canvas: the menu's `goEdit`.</summary>
    public static GameObject BuildEditor(GameObject menuCanvas, Ctrl_Menu menu) =>
        PlaceholderPanel.Build(menuCanvas, "Edit", "editor_title");
}
