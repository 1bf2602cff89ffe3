using Kickabout.Services.Documents;
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>The country ranking document that the backend creates with the database: one field per national team, all 0.</summary>
internal static class RankingSeed
{
    public static void Insert(SqliteConnection connection)
    {
        DocumentRows.Create(connection, WorldRanking.Collection, WorldRanking.Id);
        DocumentRows.Write(connection, WorldRanking.Collection, WorldRanking.Id, WorldRanking.Teams.ToDictionary(team => team, object (_) => 0L));
    }
}
