/*
 * Holds one team for the first-run grid and colours its own frame by comparing that team with the
 * game manager's current one; a click passes the team to TeamChoice and has the panel refresh its
 * buttons.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.FirstRun;

/// <summary>A national team's flag button on the first-run panel, framed green while its team is the current one.</summary>
public sealed class FirstRunTeamButton : Component
{
    public UiImage imgBandera = null!;
    public UiImage imgMarco = null!;
    public Seleccion seleccion = null!;

    public void SetSeleccion(Seleccion team)
    {
        seleccion = team;
        imgBandera.Texture = team.sBandera;
        ActualizarSeleccionado();
    }

    public void ActualizarSeleccionado() =>
        imgMarco.Color = GameManager.Instance?.seleccionAct == seleccion ? new Color(0, 255, 0) : Color.White;

    public void ClickSeleccion()
    {
        // The choice goes first, because the refresh reads the game manager's team and not the
        // argument.
        TeamChoice.Cambiar(seleccion);
        if (Ctrl_InicioSeleccionesNombre.Instance is { GameObject.IsDestroyed: false } panel) panel.CambiarSeleccion(seleccion);
    }
}
