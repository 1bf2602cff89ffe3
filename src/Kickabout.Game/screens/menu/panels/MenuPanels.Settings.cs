using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Menu.Settings;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>Builds the settings screen, hidden, on the home screen's canvas: the menu's `goSettings`.</summary>
    public static GameObject BuildSettings(GameObject menuCanvas, Ctrl_Menu menu) => Ctrl_Settings.Create(menuCanvas).GameObject;
}
