/*
 * Shows one ranking entry as a row of texts and a flag. Create lays out the row with empty texts,
 * and Iniciar then fills it from the entry and the game manager's team data. Iniciar also marks
 * the player's own row in mio, which the ranking list reads straight afterwards to know where to
 * scroll.
 */
using System.Globalization;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Menu.Ranking;

/// <summary>One row of the country ranking: position, localised name, points and flag; the player's own team stands out.</summary>
public sealed class Ctrl_PosRankingSeleccion : Component
{
    /// <summary>
    /// The ranking list uses this as its grid's cell height too, so a change here resizes both
    /// together.
    /// </summary>
    public const float Height = 76;

    public UiText txtPos = null!;
    public UiText txtNombre = null!;
    public UiText txtPuntos = null!;
    public UiImage imgBandera = null!;
    public GameManager.rankingSeleccion pos;
    public UiImage imgFondo = null!;
    public Color colorFondoTuSeleccion = Theme.Accent;
    public bool mio;

    /// <summary>Builds a row as a child of <paramref name="parent"/> (a list lays it out).</summary>
    public static Ctrl_PosRankingSeleccion Create(GameObject parent)
    {
        var background = Image(parent, "Row", TopLeft, Vector2.Zero, new Vector2(600, Height), Color.Hex("#F2F5FF"), 18);
        var row = background.AddComponent<Ctrl_PosRankingSeleccion>();
        row.imgFondo = background;
        row.txtPos = Text(background.GameObject, "Position", Left, new Vector2(20, 0), new Vector2(90, 56), "", 34, Theme.Ink, TextAlign.Left);
        row.imgBandera = Image(background.GameObject, "Flag", Left, new Vector2(116, 0), new Vector2(78, 52), Color.White, 8);
        row.txtNombre = Text(background.GameObject, "Name", Left, new Vector2(214, 0), new Vector2(300, 56), "", 30, Theme.Ink, TextAlign.Left);
        row.txtPuntos = Text(background.GameObject, "Points", Right, new Vector2(-24, 0), new Vector2(160, 56), "", 32, Theme.Secondary, TextAlign.Right);
        return row;
    }

    public void Iniciar(GameManager.rankingSeleccion posAct)
    {
        // A row is meant to be filled once: nothing here turns mio off or restores the background,
        // and the list builds new rows for each showing.
        pos = posAct;
        var gm = GameManager.Instance!;
        // An entry whose team isn't found still gets a row, with the raw seleccion value as its
        // name and no flag.
        var team = gm.ObtSeleccion(posAct.seleccion);
        txtPos.Text = "#" + posAct.iPos.ToString(CultureInfo.InvariantCulture);
        txtNombre.Text = team is null ? posAct.seleccion.ToString() : gm.ObtTraduccion(team.nombre);
        txtPuntos.Text = posAct.iPuntos.ToString(CultureInfo.InvariantCulture);
        imgBandera.Texture = team?.sBandera;
        // The null test matters: without it, an unknown team would equal an unset seleccionAct and
        // be highlighted as the player's. The match is by object identity, not by name.
        if (team is null || !ReferenceEquals(team, gm.seleccionAct)) return;
        imgFondo.Color = colorFondoTuSeleccion;
        mio = true;
    }
}
