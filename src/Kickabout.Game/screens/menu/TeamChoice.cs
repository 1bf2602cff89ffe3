using Kickabout.Engine;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// Choosing a team on the home screen: it becomes current, dresses the avatar and the decorations, is stored at once,
/// and the menu shows the new team's ranking position.
/// </summary>
public static class TeamChoice
{
    public static void Cambiar(Seleccion seleccion)
    {
        var gm = GameManager.Instance!;
        gm.seleccionAct = seleccion;
        if (Ctrl_Menu.Instance is { } menu)
        {
            menu.figuraJug.SetSeleccion(seleccion);
            menu.ActualizarPortada();
        }

        var prefs = Runtime.Current.SecurePrefs;
        prefs.SetString(PrefKeys.avatar_seleccion_, seleccion.eSeleccion.ToString());
        prefs.Save();
        gm.ActualizarPosSeleccionMenu();
    }
}
