using Kickabout.Server.Storage;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>The two stores, each on its own fresh database, for tests that run the same cases on both.</summary>
public static class Stores
{
    public static readonly TheoryData<string> Kinds = new() { "sqlite", "postgresql" };

    /// <summary>A migrated store of that kind; skips when PostgreSQL is not on this machine.</summary>
    public static async Task<IServicesStore> OpenAsync(string kind)
    {
        var store = Create(kind);
        await store.MigrateAsync();
        return store;
    }

    public static IServicesStore Create(string kind)
    {
        if (kind == "sqlite") return new SqliteServicesStore(TempDir.Create());
        Skip.If(PostgresCluster.Missing is not null, PostgresCluster.Missing);
        return new PostgresServicesStore(PostgresCluster.NewDatabase());
    }

    /// <summary>The command-line options that point a server at a fresh store of that kind.</summary>
    public static string[] ServerOptions(string kind)
    {
        if (kind == "sqlite") return [];
        Skip.If(PostgresCluster.Missing is not null, PostgresCluster.Missing);
        return ["--database", PostgresCluster.NewDatabase()];
    }
}
