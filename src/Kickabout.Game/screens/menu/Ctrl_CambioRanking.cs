/*
 * Fills the notice with the rise or fall markers, the current team's flag and its position, then
 * shows it; closing only hides it, so it can be shown again.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

/// <summary>The menu's notice that the player's national team rose or fell in the world ranking.</summary>
public sealed class Ctrl_CambioRanking : Component
{
    public UiImage imgEquipo = null!;
    public List<GameObject> lGoSubida = new();
    public List<GameObject> lGoBajada = new();
    public UiText txtPosicion = null!;

    public void Mostrar(bool subida)
    {
        foreach (var o in lGoSubida) o.SetActive(subida);
        foreach (var o in lGoBajada) o.SetActive(!subida);
        if (GameManager.Instance?.seleccionAct is { } team) imgEquipo.Texture = team.sBandera;
        // Copied from the home screen's label, so that must be up to date before this call; with
        // no menu it stays empty.
        txtPosicion.Text = Ctrl_Menu.Instance?.txtPosSeleccion.Text ?? "";
        GameObject.SetActive(true);
    }

    public void ClickCerrar() => GameObject.SetActive(false);
}
