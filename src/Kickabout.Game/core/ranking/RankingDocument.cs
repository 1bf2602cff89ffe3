using System.Globalization;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Services.Documents;

namespace Kickabout.Game.Core.Ranking;

/// <summary>The world ranking document: one integer field of points per national team, named by its key.</summary>
public static class RankingDocument
{
    public const string Collection = "selecciones_puntos";
    public const string Id = "ranking";

    /// <summary>Every team in ascending order, without <c>none</c>.</summary>
    public static IReadOnlyList<Seleccion.seleccion> Teams { get; } =
        Enum.GetValues<Seleccion.seleccion>().Where(s => s != Seleccion.seleccion.none).Order().ToArray();

    /// <summary>A field whose value, written out in decimal, is a whole number within 32 bits.</summary>
    public static bool TryReadPoints(DocumentSnapshot document, Seleccion.seleccion team, out int points)
    {
        points = 0;
        return document.Data.TryGetValue(team.ToString(), out var value) && value is not null &&
               int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out points);
    }

    /// <summary>
    /// Adds points to teams in one transaction that nobody waits for. When both entries name the same
    /// team, the later entry's value replaces the earlier one, so the team gains only the later points.
    /// An online match names its session (the session service's key), which a services server checks.
    /// </summary>
    public static Task AddPuntosSelecciones(IDocumentStore documents, IReadOnlyList<Seleccion.seleccion> lSelecciones, IReadOnlyList<int> lPuntos,
        string? onlineSession = null)
    {
        if (lSelecciones.Count != lPuntos.Count) throw new ArgumentException("Every team needs its points.", nameof(lPuntos));
        var additions = new Dictionary<string, long>();
        for (var k = 0; k < lSelecciones.Count; k++) additions[lSelecciones[k].ToString()] = lPuntos[k];
        return documents.AddAsync(Collection, Id, additions, onlineSession);
    }
}
