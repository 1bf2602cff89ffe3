using Microsoft.Data.Sqlite;

namespace Kickabout.Tests.Services;

/// <summary>Another program's lock on services.db, held until disposed.</summary>
internal sealed class DatabaseLock : IDisposable
{
    private readonly SqliteConnection connection;

    private DatabaseLock(string dataDir, string sql)
    {
        connection = ServicesKit.Connect(dataDir);
        connection.Sql(sql);
    }

    /// <summary>No other connection may read or write.</summary>
    public static DatabaseLock Exclusive(string dataDir) => new(dataDir, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;");

    /// <summary>No other connection may write; readers go on (WAL).</summary>
    public static DatabaseLock Write(string dataDir) => new(dataDir, "BEGIN IMMEDIATE;");

    public void Dispose()
    {
        connection.Sql("ROLLBACK;");
        connection.Dispose();
    }
}
