/*
 * Runs the country ranking end to end against a fake document store: a test fills in the points,
 * asks GameManager for the ranking, steps frames until the answer has been logged, then reads the
 * ranked list, the menu's widgets or the saved prefs. Points builds a whole document from a few
 * exceptions, and Receive carries one request through to its end. GameManager and Ctrl_Menu are
 * reached through static instances, which are read only once the fixture has loaded the menu
 * scene. The last test leaves the screens out and runs the points transaction on the document
 * service alone.
 */
using Kickabout.Engine.Prefs;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using S = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Game;

public class RankingTests
{
    /// <summary>
    /// Gives one field for each team in RankingDocument.Teams, with 0 for those not listed:
    /// Points((S.ge, 12L)) holds "ge" at 12 and the others at 0. Any is asked before First because
    /// a listed team may carry a null value, which must not turn into 0.
    /// </summary>
    private static (string, object?)[] Points(params (S Team, object? Value)[] set) =>
        RankingDocument.Teams.Select(t => (t.ToString(), set.Any(s => s.Team == t) ? set.First(s => s.Team == t).Value : (object?)0L)).ToArray();

    // Asks for the ranking and steps frames until its answer has been handled on the frame loop.
    private static void Receive(GameFixture game)
    {
        // Opened before the request, so that only lines logged from here on can end the wait
        // below.
        using var log = new LogCapture(game.Runtime);
        GameManager.Instance!.ObtRankingPaises();
        // A missing document also logs a line that starts with "Document ", so the wait ends for
        // that answer too.
        game.Runtime.StepPacedUntil(() => log.Texts.Any(l =>
            l.StartsWith("Document ", StringComparison.Ordinal) || l.StartsWith("Ranking read failed", StringComparison.Ordinal)));
        // The wait ends on a log line and not on the ranking itself, so one more frame runs before
        // the caller looks at the results.
        game.Runtime.Step();
    }

    /// <summary>
    /// With 40, 30, 30, 10 the two tied teams share position 2 and the next takes 4, since three
    /// teams stand ahead of it. The second row feeds the points in rising order: es must still come
    /// before fr, so a sort that simply reverses the list would fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 30, 30, 10 }, new[] { S.br, S.es, S.fr, S.ge }, new[] { 1, 2, 2, 4 })]
    [InlineData(new[] { 10, 30, 30, 40 }, new[] { S.ge, S.es, S.fr, S.br }, new[] { 1, 2, 2, 4 })]
    public void TiesSharePositionsAndKeepTheEnumerationOrder(int[] points, S[] order, int[] positions)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        gm.lRankingSeleccion = [.. new[] { S.br, S.es, S.fr, S.ge }.Select((t, i) => new GameManager.rankingSeleccion(points[i], 0, t))];
        gm.CalcularPosicionesPaises();
        Assert.Equal(order, gm.lRankingSeleccion.Select(r => r.seleccion));
        Assert.Equal(positions, gm.lRankingSeleccion.Select(r => r.iPos));
    }

    [Fact]
    public void TheRankingIsCachedForThirtySecondsOfGameTime()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        game.Fake.SetRanking(Points((S.ge, 12L)));
        using var log = new LogCapture(game.Runtime);
        Receive(game);
        Assert.True(GameManager.Instance!.algunRanking);
        Assert.Equal("#1", Ctrl_Menu.Instance!.txtPosSeleccion.Text);

        game.Runtime.StepSeconds(10);
        // Called directly and not through Receive: a cached answer ends on the CACHEADO line,
        // which is not one of those Receive waits for.
        GameManager.Instance.ObtRankingPaises();
        Assert.Equal(">>>>>ObtRankingPaises CACHEADO", log.Texts.Last());
        Assert.Equal(1, game.Fake.DocumentReads);

        // 10 and 21 seconds make 31 since the first answer, just past the thirty, so this request
        // reads the document again.
        game.Runtime.StepSeconds(21);
        Receive(game);
        Assert.Equal(2, game.Fake.DocumentReads);
    }

    /// <summary>
    /// A field can be absent, of the wrong type, or a number too large for an int (5,000,000,000
    /// against 2,147,483,647). The teams read before it, br, es and fr, stay in the list, but
    /// without a position.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("not a number")]
    [InlineData(5_000_000_000L)]
    public void ABadFieldStopsTheReadAtThatTeamAndTheNextRequestReadsAgain(object bad)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        // Points always writes a field for ge, so the "missing" case has to take it out again; the
        // other two cases keep the bad value.
        var fields = Points((S.ge, bad)).Where(f => !(bad is "missing" && f.Item1 == "ge")).ToArray();
        game.Fake.SetRanking(fields);
        Receive(game);
        var gm = GameManager.Instance!;
        Assert.False(gm.algunRanking);
        Assert.Equal([S.br, S.es, S.fr], gm.lRankingSeleccion.Select(r => r.seleccion));
        Assert.All(gm.lRankingSeleccion, r => Assert.Equal(0, r.iPos));

        // Asked again at once, well inside the thirty seconds: a read that failed must not count
        // as cached.
        Receive(game);
        Assert.Equal(2, game.Fake.DocumentReads);
    }

    [Fact]
    public void AMissingDocumentKeepsThePreviousRanking()
    {
        // SetRanking is not called here, so the store holds no ranking document and the team's
        // position comes back as -1.
        using var game = new GameFixture().Load(SceneNames.Menu);
        using var log = new LogCapture(game.Runtime);
        Receive(game);
        Assert.Contains("Document ranking does not exist!", log.Texts);
        Assert.False(GameManager.Instance!.algunRanking);
        Assert.Equal(-1, GameManager.Instance.ObtPosSeleccion(GameManager.Instance.seleccionAct));
    }

    [Theory]
    [InlineData(5, "ge", 3, true, true)]    // rose from 5 to 3
    [InlineData(2, "ge", 3, true, false)]   // fell from 2 to 3
    [InlineData(3, "ge", 3, false, false)]  // unchanged
    [InlineData(5, "br", 3, false, false)]  // the last position shown was another team's
    [InlineData(-1, "--", 3, false, false)] // nothing shown before
    public void TheMenuShowsARiseOrFallOnlyForTheSameTeam(int posAnt, string seleccionAnt, int position, bool shown, bool rise)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var prefs = game.Runtime.SecurePrefs;
        // Stored before the answer arrives, because handling it compares against these two values
        // and then overwrites them.
        prefs.SetInt(PrefKeys.posAnt, posAnt);
        prefs.SetString(PrefKeys.seleccionAnt, seleccionAnt);
        // Places position - 1 teams at 100 points, ge at 50 and the rest at 0. For position 3, two
        // teams are ahead and ge comes third.
        var ahead = RankingDocument.Teams.Where(t => t != S.ge).Take(position - 1).Select(t => (t, (object?)100L)).ToArray();
        game.Fake.SetRanking(Points([.. ahead, (S.ge, 50L)]));
        Receive(game);

        var notice = Ctrl_Menu.Instance!.pCambioRanking;
        Assert.Equal(shown, notice.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(rise, notice.lGoSubida[0].ActiveSelf);
            Assert.Equal(!rise, notice.lGoBajada[0].ActiveSelf);
            Assert.Equal($"#{position}", notice.txtPosicion.Text);
        }

        // Opens the prefs file afresh with the same password and salt, which shows that the new
        // position and team reached the disk, whether or not a notice was shown.
        var reopened = new EncryptedPrefs(PrefsFile.Open(Path.Combine(game.DataDir, "prefs.json")));
        reopened.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
        Assert.Equal(position, reopened.GetInt(PrefKeys.posAnt));
        Assert.Equal("ge", reopened.GetString(PrefKeys.seleccionAnt));
    }

    /// <summary>
    /// From 100 and 50, the first row gives 100 + 5 and 50 + 1. With the same team on both sides, 1
    /// then 5 gives 105 and not 106.
    /// </summary>
    [Theory]
    [InlineData(S.ge, S.br, 5, 1, 105, 51)]
    [InlineData(S.ge, S.ge, 1, 5, 105, 50)] // same team: only the later entry's points count
    [InlineData(S.ge, S.ge, 5, 1, 101, 50)]
    public async Task PointsAreAddedInOneTransaction(S team0, S team1, int points0, int points1, long ge, long br)
    {
        using var game = new GameFixture();
        game.Fake.SetRanking(Points((S.ge, 100L), (S.br, 50L)));
        await RankingDocument.AddPuntosSelecciones(game.Services.Documents, [team0, team1], [points0, points1]);
        var data = game.Fake.Stored["selecciones_puntos/ranking"].Data;
        // Convert.ToInt64 accepts whichever numeric type was stored, so the check is on the amount
        // alone.
        Assert.Equal(ge, Convert.ToInt64(data["ge"]));
        Assert.Equal(br, Convert.ToInt64(data["br"]));
    }
}
