using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Opens services.db for the services: creates the folder and the file when missing, checks an existing
/// file's integrity on a read-only connection first (so a damaged file is never written to), then opens
/// it read-write in WAL mode and makes sure the schema is there. Failures are <see cref="DependencyFailure"/>
/// or <see cref="SqliteException"/>.
/// </summary>
internal static class DatabaseOpener
{
    public const string FileName = "services.db";

    public static SqliteConnection Open(string dataDir, TimeSpan busyTimeout)
    {
        var path = Path.Combine(dataDir, FileName);
        CreateFolder(dataDir);
        if (File.Exists(path)) CheckIntegrity(path, busyTimeout);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, busyTimeout);
        try
        {
            if (connection.Scalar("PRAGMA journal_mode = WAL") as string != "wal")
                throw new DependencyFailure(DependencyStatus.UnavailablePermission, $"{path} cannot be switched to WAL mode (folder not writable?).");
            connection.Execute("PRAGMA synchronous = NORMAL");
            Schema.Ensure(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A database with the schema that lives as long as its connection.</summary>
    public static SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false, ForeignKeys = true }.ToString());
        try
        {
            connection.Open();
            Schema.Ensure(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CreateFolder(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DependencyFailure(DependencyStatus.UnavailablePermission, $"The data folder {dataDir} cannot be created.", e);
        }
    }

    private static void CheckIntegrity(string path, TimeSpan busyTimeout)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly, busyTimeout);
        using var check = connection.Command("PRAGMA integrity_check");
        using var result = check.ExecuteReader();
        if (!result.Read() || result.GetString(0) != "ok")
            throw new DependencyFailure(DependencyStatus.UnavailableInvalid, $"{path} failed its integrity check.");
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, TimeSpan busyTimeout)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            ForeignKeys = true,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        }.ToString());
        try
        {
            connection.Open();
            connection.Execute($"PRAGMA busy_timeout = {(long)busyTimeout.TotalMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
