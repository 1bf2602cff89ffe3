/*
 * Launches the game headless on a fresh data folder for a few seconds, then judges the run by its
 * exit status and by what it left there: log.txt, the preferences file and services.db. One test
 * follows a normal start up to the menu, two start with damaged files that the game must survive,
 * and the last uses the --start switch to go on into a match. The files are read only after the
 * process has ended.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

public class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunPassesSplashAndLoadingIntoTheMenuAndLogsEveryLineWithItsTime()
    {
        var dir = TempDir.Create();
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "8");
        Assert.True(code == 0, output);

        var lines = File.ReadAllLines(Path.Combine(dir, "log.txt"));
        Assert.All(lines, l => Assert.Matches(@"^\[\d+\.\d{3}\] ", l));
        var scenes = lines.Select(l => Regex.Match(l, @"Scene loaded: (\w+)$")).Where(m => m.Success).Select(m => m.Groups[1].Value);
        // The full list is compared, so a scene that is skipped, repeated or loaded out of order
        // fails.
        Assert.Equal(["Splash", "Loading", "Menu"], scenes);
        Assert.Contains(lines, l => l.EndsWith("] hola", StringComparison.Ordinal));

        // The services start, fetch remote values, sign in and then ask for the ranking.
        var texts = lines.Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToList();
        Assert.Contains(">>>FetchComplete IniciarRemoteConfig", texts);
        Assert.Contains(">>>FetchComplete Success", texts);
        var signIn = texts.FindIndex(t => t.StartsWith("User signed in successfully: ", StringComparison.Ordinal));
        Assert.True(signIn >= 0, "no sign-in line");
        // Other lines (the loading bar's progress) may come between them.
        Assert.DoesNotContain(">>>>>ObtRankingPaises", texts.Take(signIn));
        Assert.Contains(">>>>>ObtRankingPaises", texts.Skip(signIn + 1));

        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dir, "services.db")};Mode=ReadOnly");
        db.Open();
        using var users = db.CreateCommand();
        // The first start creates one user without an email address. SQLite integers come back as
        // long, hence 1L.
        users.CommandText = "SELECT COUNT(*) FROM users WHERE email IS NULL";
        Assert.Equal(1L, users.ExecuteScalar());
        using var ranking = db.CreateCommand();
        ranking.CommandText = "SELECT COUNT(*), SUM(value) FROM document_fields WHERE collection = 'selecciones_puntos' AND id = 'ranking'";
        using var reader = ranking.ExecuteReader();
        Assert.True(reader.Read());
        // The new ranking holds 18 fields, and their sum is 0 because no match has been played.
        Assert.Equal(18L, reader.GetInt64(0));
        Assert.Equal(0L, reader.GetInt64(1));
    }

    [Fact]
    public void AForeignPreferencesFileIsKeptAsideAndTheGameStarts()
    {
        var dir = TempDir.Create();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "\u0000\u0001 garbage");
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "1");
        Assert.True(code == 0, output);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.unreadable-*"));
        Assert.Contains("kept aside", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void ACorruptServicesDatabaseIsLeftAloneAndTheGameRunsOnWithoutServices()
    {
        var dir = TempDir.Create();
        var db = Path.Combine(dir, "services.db");
        // A fixed pattern that begins 0, 37, 74 and so does not start with SQLite's header text.
        // Being the same on every run, it can be compared byte for byte afterwards.
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray();
        File.WriteAllBytes(db, garbage);

        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "8");

        Assert.True(code == 0, output);
        // The game must neither repair nor replace the damaged database; the log lines below show
        // it going on to the menu without signing in.
        Assert.Equal(garbage, File.ReadAllBytes(db));
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.Contains("Could not resolve all cloud dependencies: UnavailableInvalid", log);
        Assert.DoesNotContain("User signed in successfully", log);
        Assert.Contains("Scene loaded: Menu", log);
    }

    [Fact]
    public void TheQuickStartSwitchPressesItsButtonOnceTheMenuIsUp()
    {
        var dir = TempDir.Create();
        // A free UDP port is passed in so that this game's service does not collide with one from
        // another test.
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), new Dictionary<string, string> { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = FreePort.Udp().ToString() },
            "--headless", "--data-dir", dir, "--exit-after", "9", "--start", "host");
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        // The dot does not match line breaks, so [\s\S]* is used to span the lines between the two
        // scenes.
        Assert.Matches(@"Scene loaded: Menu[\s\S]*Scene loaded: Game", log);
    }
}
