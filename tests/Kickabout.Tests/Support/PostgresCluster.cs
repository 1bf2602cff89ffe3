using System.Diagnostics;
using Npgsql;

namespace Kickabout.Tests.Support;

/// <summary>
/// A throwaway PostgreSQL cluster of this process's own: initdb into a temporary folder, a free loopback port, its
/// socket in that folder, stopped when the process ends. As root it runs as the "postgres" user, since PostgreSQL
/// refuses to run as root. Each caller gets a fresh database of its own.
/// </summary>
public sealed class PostgresCluster
{
    /// <summary>The newest installed PostgreSQL's programs (Debian keeps each version under /usr/lib/postgresql).</summary>
    public static readonly string BinDir = (Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql") : [])
        .Select(d => Path.Combine(d, "bin"))
        .Where(bin => File.Exists(Path.Combine(bin, "initdb")))
        .OrderByDescending(bin => int.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var version) ? version : 0)
        .FirstOrDefault() ?? "/usr/lib/postgresql/15/bin";

    private static readonly Lazy<PostgresCluster> Shared = new(() => new PostgresCluster(fsync: false));
    private readonly string folder;
    private readonly int port;
    private int databases;

    private PostgresCluster(bool fsync)
    {
        folder = Path.Combine(Path.GetTempPath(), "kickabout-pg-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        if (IsRoot) Run("chown", "postgres:postgres", folder);
        port = FreePorts.Tcp();
        RunAsOwner(Path.Combine(BinDir, "initdb"), "-D", Path.Combine(folder, "data"), "-U", "kickabout", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync");
        RunAsOwner(Path.Combine(BinDir, "pg_ctl"), "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60", "-o",
            $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=200 -c fsync={(fsync ? "on" : "off")}", "start");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    /// <summary>Why no cluster can be had here, or null when one can.</summary>
    public static string? Missing => File.Exists(Path.Combine(BinDir, "initdb"))
        ? null
        : $"PostgreSQL's programs are not in {BinDir} (apt-get install postgresql)";

    /// <summary>A new database on the process's shared test cluster (no fsync: tests need no power-cut safety).</summary>
    public static string NewDatabase() => Shared.Value.CreateDatabase();

    /// <summary>A cluster of its own with fsync on, for figures of durable commits; stop it when done.</summary>
    public static PostgresCluster StartDurable() => new(fsync: true);

    public string CreateDatabase()
    {
        var name = $"kickabout_{Interlocked.Increment(ref databases)}_{Guid.NewGuid().ToString("N")[..8]}";
        using (var connection = new NpgsqlConnection(ConnectionString("postgres")))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            create.ExecuteNonQuery();
        }

        return ConnectionString(name);
    }

    public void Stop()
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            RunAsOwner(Path.Combine(BinDir, "pg_ctl"), "-D", Path.Combine(folder, "data"), "-m", "immediate", "-w", "stop");
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }

        Directory.Delete(folder, recursive: true);
    }

    private string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={port};Username=kickabout;Database={database};Pooling=true;Maximum Pool Size=100;Timeout=30";

    private static bool IsRoot => Environment.UserName == "root";

    private static void RunAsOwner(string program, params string[] args)
    {
        if (IsRoot) Run("runuser", ["-u", "postgres", "--", program, .. args]);
        else Run(program, args);
    }

    private static void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/" };

        // Tests of the game's language set locales the machine may not have; PostgreSQL refuses to start with those.
        info.Environment["LC_ALL"] = "C";
        info.Environment["LANG"] = "C";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2))) process.Kill();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {output.Result}{error.Result}");
    }
}
