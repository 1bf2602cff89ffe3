using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>The country ranking document that the backend creates with the database: one field per national team, all 0.</summary>
internal static class RankingSeed
{
    public const string Collection = "selecciones_puntos";
    public const string Id = "ranking";

    public static readonly IReadOnlyList<string> Teams =
        ["br", "es", "fr", "ge", "en", "it", "jp", "mx", "ne", "pt", "usa", "ar", "col", "ecu", "indi", "per", "indo", "rus"];

    public static void Insert(SqliteConnection connection)
    {
        DocumentRows.Create(connection, Collection, Id);
        DocumentRows.Write(connection, Collection, Id, Teams.ToDictionary(team => team, object (_) => 0L));
    }
}
