using Kickabout.Game.Screens.Menu;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    public int ObtMonedas() => Runtime.SecurePrefs.GetInt(PrefKeys.monedas, 0);

    /// <summary>Adds coins (negative to spend) and refreshes a live menu's counters. Buyers check the price first.</summary>
    public void AddMonedas(int iMonedas)
    {
        Runtime.SecurePrefs.SetInt(PrefKeys.monedas, ObtMonedas() + iMonedas);
        Runtime.SecurePrefs.Save();
        if (Ctrl_Menu.Instance is { GameObject.IsDestroyed: false } menu) menu.ActualizarMonedas();
    }
}
