/*
 * Checks the country ranking list and the rise or fall notice against a ranking written straight
 * into the GameManager. Cache fills the list, works out the positions and marks the ranking as
 * present; a test then opens the panel and reads its rows from lPos. Cache reaches the manager
 * through its static instance, so a MenuPanels game must exist first. The notice needs no cached
 * ranking, as it takes its position from the menu's label.
 */
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Tests.Support;
using S = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Menu;

/// <summary>The country ranking list and the rise/fall notice.</summary>
public sealed class RankingScreenTests
{
    private static GameManager Gm => GameManager.Instance!;

    // A ranking already cached, as the service leaves it: in this order, with these positions.
    private static void Cache(params (S Team, int Points)[] teams)
    {
        Gm.lRankingSeleccion = [.. teams.Select(t => new GameManager.rankingSeleccion(t.Points, 0, t.Team))];
        // Positions come from the list just assigned, so this can't move above it.
        Gm.CalcularPosicionesPaises();
        Gm.algunRanking = true;
        // Stamped with the runtime's own clock, so the ranking is dated at the moment of the call.
        Gm.tUltimoRanking = (float)Gm.Runtime.Clock.Time;
    }

    [Fact]
    public void Opening_stores_the_hint_done_and_hides_it_even_when_no_ranking_ever_arrives()
    {
        using var menu = new MenuPanels();
        // Shown by hand first; otherwise the check that opening hides it could pass without
        // anything having happened.
        using (menu.Game.Runtime.Enter()) menu.Menu.goTutoRanking.SetActive(true);
        menu.Open(menu.Menu.goRankingSelecciones);
        menu.StepSeconds(1);

        // The fallback is 0, so a 1 can only come from a stored value.
        Assert.Equal(1, menu.Game.Runtime.SecurePrefs.GetInt(PrefKeys.tuto_ranking, 0));
        Assert.False(menu.Menu.goTutoRanking.ActiveSelf);
        Assert.Empty(menu.Ranking.lPos);
        Assert.Empty(menu.Ranking.vLayout.Transform.Children);
    }

    [Fact]
    public void Rows_follow_the_services_order_with_shared_positions_localised_names_and_only_the_players_row_highlighted()
    {
        using var menu = new MenuPanels();
        // Spain and Germany share 30 points and so position 2; Japan counts past both of them and
        // gets 4, not 3.
        Cache((S.br, 40), (S.es, 30), (S.ge, 30), (S.jp, 10));
        menu.Open(menu.Menu.goRankingSelecciones);

        var rows = menu.Ranking.lPos;
        Assert.Equal(["#1", "#2", "#2", "#4"], rows.Select(r => r.txtPos.Text));
        Assert.Equal(["40", "30", "30", "10"], rows.Select(r => r.txtPuntos.Text));
        Assert.Equal(["Brazil", "Spain", "Germany", "Japan"], rows.Select(r => r.txtNombre.Text));
        Assert.Equal([false, false, true, false], rows.Select(r => r.mio));
        Assert.Single(rows, r => r.imgFondo.Color == r.colorFondoTuSeleccion);
    }

    [Fact]
    public void After_a_team_change_in_the_editor_the_reopened_list_highlights_the_new_team()
    {
        using var menu = new MenuPanels();
        Cache((S.br, 40), (S.ge, 30), (S.jp, 10));
        menu.Open(menu.Menu.goRankingSelecciones);
        // The first opening has built rows with Germany highlighted. The list is closed before the
        // team changes, so the second opening has to work out the highlight again.
        using (menu.Game.Runtime.Enter()) menu.Ranking.ClickCerrar();
        menu.Open(menu.Menu.goEdit);
        menu.Tap("Tab0");
        menu.Tap("Team_jp");
        using (menu.Game.Runtime.Enter()) menu.Editor.CerrarEditor();
        menu.Open(menu.Menu.goRankingSelecciones);
        menu.Step();

        Assert.Equal([S.jp], menu.Ranking.lPos.Where(r => r.mio).Select(r => r.pos.seleccion));
        // Rows destroyed since the first opening may still be counted as children, so only live
        // ones count. Three teams must give 3 rows; leftovers of the first opening would make it
        // 6.
        Assert.Equal(3, menu.Ranking.vLayout.Transform.Children.Count(c => !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_list_opens_scrolled_to_the_players_team_at_position_15_as_far_as_it_goes()
    {
        using var menu = new MenuPanels();
        var teams = RankingDocument.Teams.Where(t => t != S.ge).ToList();
        // Fourteen teams get 500 down to 487, Germany 100 and the others 50 downwards, which puts
        // the player's team at position 15.
        Cache([.. teams.Take(14).Select((t, i) => (t, 500 - i)), (S.ge, 100), .. teams.Skip(14).Select((t, i) => (t, 50 - i))]);
        menu.Open(menu.Menu.goRankingSelecciones);
        menu.StepSeconds(0.3);

        var scroll = menu.Ranking.scroll;
        var mine = menu.Ranking.lPos.Single(r => r.mio);
        Assert.Equal("#15", mine.txtPos.Text);
        var canvas = Kickabout.Engine.UI.Canvas.SizeFor(menu.Feed.ScreenSize);
        // Both boxes move together when the list scrolls, so the difference is the row's distance
        // from the top of the content, whatever the offset.
        var rowTop = mine.GetComponent<UiRect>()!.ComputeBox(canvas).Min.Y - scroll.Content.ComputeBox(canvas).Min.Y;
        // Proves that the content is taller than the view; without that the expected offset would
        // be 0 and the next check would say little.
        Assert.True(scroll.MaxOffset.Y > 0);
        // The row goes to the top of the view unless the list ends first. A row 700 down with a
        // largest offset of 600 would expect 600. The 3 is the number of decimals compared.
        Assert.Equal(Math.Min(rowTop, scroll.MaxOffset.Y), scroll.Offset.Y, 3);
        var view = scroll.GetComponent<UiRect>()!.ComputeBox(canvas);
        var row = mine.GetComponent<UiRect>()!.ComputeBox(canvas);
        // The row's height is taken off the upper bound, so the whole row must be in view and not
        // just its top edge.
        Assert.InRange(row.Min.Y, view.Min.Y, view.Max.Y - row.Size.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_shows_only_the_rise_or_only_the_fall_with_the_menus_position_and_opens_the_list(bool subida)
    {
        using var menu = new MenuPanels();
        // Mostrar copies this text into the notice, so it is set first.
        menu.Menu.txtPosSeleccion.Text = "#7";
        var notice = menu.Menu.pCambioRanking;
        using (menu.Game.Runtime.Enter()) notice.Mostrar(subida);

        Assert.True(notice.GameObject.ActiveSelf);
        // The two groups are always opposites: with subida false, each rise object is hidden and
        // each fall object is shown.
        Assert.All(notice.lGoSubida, o => Assert.Equal(subida, o.ActiveSelf));
        Assert.All(notice.lGoBajada, o => Assert.Equal(!subida, o.ActiveSelf));
        Assert.Equal("#7", notice.txtPosicion.Text);
        Assert.Same(Gm.seleccionAct!.sBandera, notice.imgEquipo.Texture);

        using (menu.Game.Runtime.Enter()) notice.ClickRanking();
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.True(menu.Menu.goRankingSelecciones.ActiveSelf);
    }
}
