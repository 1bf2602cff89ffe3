/*
 * Fetches the teams' points, ranks them and shows the chosen team's place on the menu.
 * ObtRankingPaises starts the read unless the last good one is fresh enough; OnRankingRead then
 * fills lRankingSeleccion, has the positions calculated, updates the menu and stamps the time. The
 * last shown position and team are kept in SecurePrefs, so a rise or fall can be told across runs.
 */
using System.Globalization;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Screens.Menu;
using Kickabout.Services.Documents;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>A national team's place in the world ranking.</summary>
    public readonly record struct rankingSeleccion(int iPuntos, int iPos, Seleccion.seleccion seleccion);

    /// <summary>
    /// Empty until a read is answered, so ObtPosSeleccion gives -1 until then. Recalculating
    /// replaces the list object instead of sorting it in place.
    /// </summary>
    public List<rankingSeleccion> lRankingSeleccion = new();

    /// <summary>Asks for the ranking, or keeps the cached one while it is fresh. The answer arrives on the frame loop.</summary>
    public void ObtRankingPaises()
    {
        Log.Info(">>>>>ObtRankingPaises");
        var now = (float)Runtime.Clock.Time;
        // algunRanking turns true only after a complete read, so until then each call sends a
        // request.
        if (algunRanking && now < tUltimoRanking + tEntreRankingsMin)
        {
            Log.Info(">>>>>ObtRankingPaises CACHEADO");
            return;
        }

        Log.Info(">>>>>ObtRankingPaises PIDIENDO");
        var runtime = Runtime;
        // The continuation runs on a pool thread, so it only posts OnRankingRead to the main
        // thread, where the list and the menu are used. It runs for failed and cancelled reads
        // too, which OnRankingRead sorts out.
        runtime.Background.Track(services_.Documents.GetAsync(RankingDocument.Collection, RankingDocument.Id)
            .ContinueWith(read => runtime.MainThread.Post(() => OnRankingRead(read)), TaskScheduler.Default));
    }

    private void OnRankingRead(Task<DocumentSnapshot> read)
    {
        if (!read.IsCompletedSuccessfully)
        {
            Log.Error("Ranking read failed: " + (read.Exception?.GetBaseException().Message ?? "canceled"));
            return;
        }

        var document = read.Result;
        if (!document.Exists)
        {
            Log.Info($"Document {document.Id} does not exist!");
            return;
        }

        Log.Info($"Document data for {document.Id} document:");
        lRankingSeleccion = new List<rankingSeleccion>();
        foreach (var team in RankingDocument.Teams)
        {
            if (!RankingDocument.TryReadPoints(document, team, out var points))
            {
                Log.Error($"Ranking field \"{team}\" is missing or not a 32-bit whole number.");
                return;
            }

            lRankingSeleccion.Add(new rankingSeleccion(points, 0, team));
        }

        Log.Info(string.Join(", ", lRankingSeleccion.Select(r => $"{r.seleccion}: {r.iPuntos.ToString(CultureInfo.InvariantCulture)}")));

        // Entries were added with position 0, so the real positions must be set before the menu
        // reads one.
        CalcularPosicionesPaises();
        ActualizarPosSeleccionMenu();
        // Reached only when every team had valid points. The early returns above leave the
        // freshness mark alone, so a failed read does not hold back the next request.
        algunRanking = true;
        tUltimoRanking = (float)Runtime.Clock.Time;
    }

    /// <summary>Gives every team its position (ties share one) and orders the list by points, most first, stably.</summary>
    public void CalcularPosicionesPaises()
    {
        // Positions are counted against lRankingSeleccion, which stays unchanged until the end.
        // Points of 10, 7, 7 and 3 give positions 1, 2, 2 and 4.
        var positioned = lRankingSeleccion.Select(r => r with { iPos = CalcularPosicionesPais(r.iPuntos, r.seleccion) }).ToList();
        var ordered = new List<rankingSeleccion>();
        foreach (var entry in positioned)
        {
            // Inserts before the first entry with strictly fewer points, so teams level on points
            // keep their incoming order. With no such entry the team goes last.
            var at = ordered.FindIndex(o => o.iPuntos < entry.iPuntos);
            ordered.Insert(at < 0 ? ordered.Count : at, entry);
        }

        lRankingSeleccion = ordered;
    }

    /// <summary>1 plus the number of teams with strictly more points.</summary>
    public int CalcularPosicionesPais(int iPuntos, Seleccion.seleccion seleccion) =>
        1 + lRankingSeleccion.Count(r => r.iPuntos > iPuntos);

    public int ObtPosSeleccion(Seleccion? team)
    {
        var id = team?.eSeleccion ?? Seleccion.seleccion.none;
        Log.Info(">> ObtPosSeleccion " + id);
        var index = lRankingSeleccion.FindIndex(r => r.seleccion == id);
        // -1 means the team is not in the list.
        return index < 0 ? -1 : lRankingSeleccion[index].iPos;
    }

    /// <summary>Shows the team's position on a live menu, with a rise or fall since it was last shown.</summary>
    public void ActualizarPosSeleccionMenu()
    {
        if (Ctrl_Menu.Instance is not { GameObject.IsDestroyed: false } menu) return;
        var p = ObtPosSeleccion(seleccionAct);
        menu.txtPosSeleccion.Text = "#" + p.ToString(CultureInfo.InvariantCulture);
        var prefs = Runtime.SecurePrefs;
        var posAnt = prefs.GetInt(PrefKeys.posAnt, -1);
        var seleccionAnt = prefs.GetString(PrefKeys.seleccionAnt, "--");
        var team = (seleccionAct?.eSeleccion ?? Seleccion.seleccion.none).ToString();
        // Compares only with a stored position of the same team, so choosing another team shows no
        // change. A smaller number is a better place: going from 5 to 3 passes true.
        if (posAnt >= 0 && posAnt != p && seleccionAnt == team) menu.pCambioRanking.Mostrar(p < posAnt);
        // Stored after the comparison, so the next call measures from what is shown now.
        prefs.SetInt(PrefKeys.posAnt, p);
        prefs.SetString(PrefKeys.seleccionAnt, team);
        prefs.Save();
    }
}
