using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Menu.Friends;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>Builds the friends panel, hidden, on the home screen's canvas: the menu's `pFriendsPlay`.</summary>
    public static GameObject BuildFriends(GameObject menuCanvas, Ctrl_Menu menu) => FriendsPanel.Build(menuCanvas).GameObject;
}
