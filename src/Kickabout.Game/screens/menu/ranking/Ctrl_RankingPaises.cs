using System.Collections;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Ranking;

/// <summary>
/// The country ranking: a scrolling list with a row per national team, most points first, the player's team
/// highlighted and scrolled into place. Each showing asks for the ranking and shows it once there is one.
/// </summary>
public sealed class Ctrl_RankingPaises : Component
{
    public Func<GameObject, Ctrl_PosRankingSeleccion> pfPosRanking = Ctrl_PosRankingSeleccion.Create;
    public UiScrollView scroll = null!;
    public List<Ctrl_PosRankingSeleccion> lPos = new();
    public UiGrid vLayout = null!;
    private Ctrl_PosRankingSeleccion? ctrlPosMio;

    /// <summary>Builds the ranking screen, hidden, as a child of <paramref name="canvas"/>.</summary>
    public static Ctrl_RankingPaises Create(GameObject canvas)
    {
        var root = Shade(canvas, "Ranking");
        var panel = Image(root, "Card", Center, new Vector2(0, 10), new Vector2(720, 660), Theme.Panel, 30);
        panel.Shadow = 10;
        var ranking = root.AddComponent<Ctrl_RankingPaises>();
        var title = LocalisedText(panel.GameObject, "Title", TopLeft, new Vector2(30, 18), new Vector2(500, 56), "ranking_title", 40, Theme.Ink);
        title.Align = TextAlign.Left;
        // Closing the list makes no sound.
        var close = Button(panel.GameObject, "Close", TopRight, new Vector2(-18, 18), new Vector2(70, 70), Theme.Danger, ranking.ClickCerrar, 35);
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(70), "×", 44, Theme.Text);

        var view = Node(panel.GameObject, "List", Top, new Vector2(0, 104), new Vector2(670, 536));
        Image(view, "Well", TopLeft, Vector2.Zero, Vector2.Zero, Color.Hex("#E9EEFB"), 20).GetComponent<UiRect>()!.Fill();
        var content = Node(view, "Rows", TopLeft, Vector2.Zero, Vector2.Zero);
        var rows = content.GetComponent<UiRect>()!;
        rows.AnchorMax = new Vector2(1, 0);
        ranking.vLayout = content.AddComponent<UiGrid>();
        (ranking.vLayout.StretchCells, ranking.vLayout.CellSize, ranking.vLayout.Spacing, ranking.vLayout.Padding) =
            (true, new Vector2(0, Ctrl_PosRankingSeleccion.Height), new Vector2(0, 10), 14);
        var bar = Image(view, "Bar", TopRight, Vector2.Zero, new Vector2(10, 60), Theme.Ink.WithAlpha(0.35f), 5);
        ranking.scroll = view.AddComponent<UiScrollView>();
        (ranking.scroll.Content, ranking.scroll.ScrollBar) = (rows, bar.GetComponent<UiRect>());

        // The rows hold no buttons, so the arrows scroll the list through the close button's scope; back closes it.
        UiFocusScope.On(root, ranking.ClickCerrar, close);
        root.SetActive(false);
        return ranking;
    }

    protected override void OnEnable()
    {
        StartCoroutine(EsperarInfoLista());
        if (Ctrl_Menu.Instance is { } menu) menu.TutorialSeen(PrefKeys.tuto_ranking, menu.goTutoRanking);
    }

    /// <summary>Hides the ranking screen.</summary>
    public void ClickCerrar() => GameObject.SetActive(false);

    private IEnumerator EsperarInfoLista()
    {
        var gm = GameManager.Instance!;
        gm.ObtRankingPaises();
        Vaciar();
        while (gm.lRankingSeleccion.Count == 0) yield return new WaitForSeconds(0.1f);
        MostrarDatos();
    }

    /// <summary>Builds a row per ranking entry, in the service's order, and scrolls to the player's own.</summary>
    public void MostrarDatos()
    {
        Vaciar();
        ctrlPosMio = null;
        foreach (var entry in GameManager.Instance!.lRankingSeleccion)
        {
            var row = pfPosRanking(vLayout.GameObject);
            row.Iniciar(entry);
            lPos.Add(row);
            if (row.mio) ctrlPosMio = row;
        }

        StartCoroutine(EsperarMovScroll());
    }

    private void Vaciar()
    {
        foreach (var child in vLayout.Transform.Children) Destroy(child.GameObject);
        lPos = new List<Ctrl_PosRankingSeleccion>();
    }

    private IEnumerator EsperarMovScroll()
    {
        yield return new WaitForSeconds(0.1f);
        if (ctrlPosMio is { } mine) SnapTo(mine.GetComponent<UiRect>()!);
    }

    /// <summary>Scrolls the list so that <paramref name="target"/> stands at its top, as far as the list's limits allow.</summary>
    public void SnapTo(UiRect target) => scroll.ScrollTo(target);
}
