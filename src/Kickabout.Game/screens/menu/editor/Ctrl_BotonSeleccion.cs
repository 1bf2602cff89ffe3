/*
 * Shows one team's flag and passes a tap on to whichever screens are there to use it. SetSeleccion
 * gives the button its team; after a change the editor calls ActualizarSeleccionado on its team
 * buttons, so the old one loses its green frame.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.FirstRun;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>A national team's button: its flag in a frame that turns green on the current team. Teams are free.</summary>
public sealed class Ctrl_BotonSeleccion : Component
{
    public static readonly Vector2 CellSize = new(150, 110);

    private static readonly Color Chosen = new(0, 255, 0, 255);

    public UiImage imgBandera = null!;
    public UiImage imgMarco = null!;
    public Seleccion? seleccion;

    /// <summary>Builds a team button as a child of <paramref name="parent"/>.</summary>
    public static Ctrl_BotonSeleccion Create(GameObject parent)
    {
        var frame = Image(parent, "Team", TopLeft, Vector2.Zero, CellSize, Color.White, 16);
        var button = frame.AddComponent<UiButton>();
        var team = frame.AddComponent<Ctrl_BotonSeleccion>();
        team.imgMarco = frame;
        // 16 smaller than the cell, which leaves 8 of the frame visible on each side to carry the
        // colour.
        team.imgBandera = Image(frame.GameObject, "Flag", Center, Vector2.Zero, CellSize - new Vector2(16), Color.White, 10);
        button.Clicked += team.ClickSeleccion;
        return team;
    }

    public void SetSeleccion(Seleccion seleccion)
    {
        this.seleccion = seleccion;
        GameObject.Name = "Team_" + seleccion.eSeleccion;
        imgBandera.Texture = seleccion.sBandera;
        ActualizarSeleccionado();
    }

    /// <summary>
    /// The null test matters: with no team on the button and none current, ReferenceEquals(null,
    /// null) would turn the frame green.
    /// </summary>
    public void ActualizarSeleccionado() =>
        imgMarco.Color = seleccion is not null && ReferenceEquals(GameManager.Instance?.seleccionAct, seleccion) ? Chosen : Color.White;

    public void ClickSeleccion()
    {
        if (seleccion is null) return;
        Ctrl_Editor.Instance?.CambiarSeleccion(seleccion);
        // The instance can outlive its object, so a destroyed panel is skipped.
        if (Ctrl_InicioSeleccionesNombre.Instance is { GameObject.IsDestroyed: false } panel) panel.CambiarSeleccion(seleccion);
    }
}
