using Kickabout.Server.Configuration;
using Kickabout.Server.Storage;

namespace Kickabout.Server.Hosting;

public static class StoreFactory
{
    /// <summary>PostgreSQL when a connection string is set, else SQLite in the data folder.</summary>
    public static IServicesStore Create(ServerSettings settings) =>
        settings.Database is { } connection ? new PostgresServicesStore(connection) : new SqliteServicesStore(settings.DataDir!);
}
