using Kickabout.Engine.Core;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

public sealed partial class Ctrl_Menu
{
    /// <summary>The friends panel (its <see cref="Friends.Ctrl_PlayFriends"/>), built by <see cref="Panels.MenuPanels.BuildFriends"/>.</summary>
    public GameObject pFriendsPlay = null!;

    /// <summary>The friends button: shows the friends panel.</summary>
    public void ClickFriendly()
    {
        pFriendsPlay.SetActive(true);
        AudioManager.Instance?.PlayClick();
    }

    /// <summary>Joins the friend room <paramref name="sId"/> (a typed code or a link's), whoever arrives first hosting it.</summary>
    public void UnirsePartidaId(string sId) => GameManager.Instance!.IniciarPartidaAmigos(sId);
}
