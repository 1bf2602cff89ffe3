/*
 * Builds one notice panel on the menu canvas and switches it between a "rose" and a "fell" look.
 * Create makes the whole panel once, hidden, and fills the component's fields, so it has to run
 * before Mostrar. Mostrar then picks the set of objects to show, copies in the flag and position,
 * and makes the panel visible. From there either button hides it again, and the view button also
 * opens the ranking screen through the menu.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Ranking;

/// <summary>The menu's notice that the player's national team rose or fell in the world ranking, with its way into the list.</summary>
public sealed class Ctrl_CambioRanking : Component
{
    public UiImage imgEquipo = null!;
    /// <summary>
    /// Each list holds the arrow and caption of one direction. Mostrar switches a whole list at a
    /// time, so an object added to one follows that direction without further code.
    /// </summary>
    public List<GameObject> lGoSubida = new();
    public List<GameObject> lGoBajada = new();
    public UiText txtPosicion = null!;

    /// <summary>Builds the notice, hidden, at the top of <paramref name="canvas"/>.</summary>
    public static Ctrl_CambioRanking Create(GameObject canvas)
    {
        var panel = Image(canvas, "RankChange", Top, new Vector2(0, 130), new Vector2(540, 150), Theme.Panel, 26);
        panel.Shadow = 8;
        panel.BlocksPointer = true;
        // The component is attached before the buttons are made because their handlers are methods
        // of this instance.
        var notice = panel.AddComponent<Ctrl_CambioRanking>();
        notice.imgEquipo = Image(panel.GameObject, "Flag", Left, new Vector2(20, -12), new Vector2(96, 64), Color.White, 8);
        notice.lGoSubida.Add(Arrow(panel.GameObject, "Up", PanelArt.ArrowUp, Theme.Play));
        notice.lGoSubida.Add(Caption(panel.GameObject, "UpText", "ranking_up", Theme.Play));
        notice.lGoBajada.Add(Arrow(panel.GameObject, "Down", PanelArt.ArrowDown, Theme.Danger));
        notice.lGoBajada.Add(Caption(panel.GameObject, "DownText", "ranking_down", Theme.Danger));
        notice.txtPosicion = Text(panel.GameObject, "Position", Left, new Vector2(176, -12), new Vector2(120, 60), "", 46, Theme.Ink);
        var view = ClickButton(panel.GameObject, "View", BottomLeft, new Vector2(20, -12), new Vector2(300, 44), Theme.Secondary, notice.ClickRanking, 22);
        Label(view.GameObject, "ranking_view", 24);
        var close = Button(panel.GameObject, "Close", Right, new Vector2(-18, 0), new Vector2(64, 64), Theme.Danger, notice.ClickCerrar, 32);
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(64, 64), "×", 36, Theme.Text);
        // Back runs the same handler as the close button, so both leave the panel in the same
        // state.
        UiFocusScope.On(panel.GameObject, notice.ClickCerrar, close);
        panel.GameObject.SetActive(false);
        return notice;
    }

    private static GameObject Arrow(GameObject panel, string name, Texture2D picture, Color color) =>
        Image(panel, name, Left, new Vector2(128, -12), new Vector2(44), color, texture: picture).GameObject;

    private static GameObject Caption(GameObject panel, string name, string code, Color color)
    {
        var text = LocalisedText(panel, name, TopLeft, new Vector2(300, 22), new Vector2(140, 56), code, 24, color);
        text.Wrap = true;
        return text.GameObject;
    }

    /// <summary>Shows the rise objects (<paramref name="subida"/> true) or the fall ones, the flag and the menu's position text.</summary>
    public void Mostrar(bool subida)
    {
        foreach (var o in lGoSubida) o.SetActive(subida);
        foreach (var o in lGoBajada) o.SetActive(!subida);
        // With no current team the flag keeps whatever texture it had.
        if (GameManager.Instance?.seleccionAct is { } team) imgEquipo.Texture = team.sBandera;
        // The position is copied from the menu's own label, so that label must be up to date
        // before this call. Later changes to it don't reach an open notice, and without a menu the
        // text is empty.
        txtPosicion.Text = Ctrl_Menu.Instance?.txtPosSeleccion.Text ?? "";
        GameObject.SetActive(true);
    }

    public void ClickCerrar()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.SetActive(false);
    }

    /// <summary>Hides the notice and opens the ranking screen.</summary>
    public void ClickRanking()
    {
        // The notice is hidden first, so it goes away even when there is no menu to open the
        // ranking from.
        GameObject.SetActive(false);
        Ctrl_Menu.Instance?.goRankingSelecciones.SetActive(true);
    }
}
