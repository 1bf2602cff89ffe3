using Kickabout.Engine;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

/// <summary>Keeping a nickname exactly as typed: it becomes current, is stored at once, and the home header shows it.</summary>
public static class NicknameChoice
{
    public static void Guardar(string nombre)
    {
        GameManager.Instance!.sNombre = nombre;
        var prefs = Runtime.Current.SecurePrefs;
        prefs.SetString(PrefKeys.name, nombre);
        prefs.Save();
        Ctrl_Menu.Instance?.ActualizarPortada();
    }
}
