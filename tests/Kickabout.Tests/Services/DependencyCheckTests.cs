/*
 * Puts the data folder into a certain state, runs CheckAndFixDependenciesAsync and compares the
 * status it reports. Problems come back as a status rather than an exception, with the reason in
 * LastCheckError, which is null after success. The check can be repeated on the same object once
 * the cause is gone. Until it has succeeded, the other services throw ServicesNotReadyException.
 */
using Kickabout.Services;
using Kickabout.Services.Embedded;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class DependencyCheckTests
{
    [Fact]
    public async Task Creates_the_folder_and_a_WAL_database_only_when_checked()
    {
        var dataDir = Path.Combine(TempDir.Create(), "new", "data");
        using var services = ServicesKit.Create(dataDir);
        // Creating the services must not touch the disk; the check makes both missing folder
        // levels.
        Assert.False(Directory.Exists(dataDir));

        Assert.Equal(DependencyStatus.Available, await services.CheckAndFixDependenciesAsync());
        Assert.Null(services.LastCheckError);
        using var connection = ServicesKit.Connect(dataDir);
        // SQLite keeps WAL mode in the database file itself, so a separate connection can see it.
        Assert.Equal("wal", connection.Sql("PRAGMA journal_mode"));
    }

    [Theory]
    [InlineData("parent is a file")]
    [InlineData("folder is a file")]
    [InlineData("database is a folder")]
    public async Task An_unwritable_data_folder_is_a_permission_failure(string layout)
    {
        var root = TempDir.Create();
        var file = Path.Combine(root, "file");
        File.WriteAllText(file, "not a folder");
        // Each layout blocks a different step: making the folder below a file, using a file as the
        // folder, and opening a database whose path is a folder. The last one creates
        // data/services.db as a folder and takes its parent as the data folder.
        var dataDir = layout switch
        {
            "parent is a file" => Path.Combine(file, "data"),
            "folder is a file" => file,
            _ => Directory.CreateDirectory(Path.Combine(root, "data", "services.db")).Parent!.FullName,
        };
        using var services = ServicesKit.Create(dataDir);

        Assert.Equal(DependencyStatus.UnavailablePermission, await services.CheckAndFixDependenciesAsync());
        Assert.NotNull(services.LastCheckError);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("header then random bytes")]
    [InlineData("damaged page")]
    public async Task A_corrupt_database_is_invalid_and_left_byte_for_byte(string damage)
    {
        var dataDir = TempDir.Create();
        var path = ServicesKit.DatabasePath(dataDir);
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(path, garbage);
                break;
            case "header then random bytes":
                // The 16 byte SQLite header, with its closing zero, makes the file look like a
                // database at first; the random bytes after it do not fit.
                File.WriteAllBytes(path, [.. "SQLite format 3\0"u8, .. garbage]);
                break;
            default:
                (await ServicesKit.StartAsync(dataDir)).Dispose();
                // A real database is made and closed first. OpenWrite does not shorten the file,
                // so only the 4096 bytes from position 4096 change: the second page at SQLite's
                // default page size. The first page, with the header, stays valid, so the damage
                // shows only when the check looks further than the start.
                using (var file = File.OpenWrite(path))
                {
                    file.Position = 4096;
                    file.Write(garbage, 0, 4096);
                }

                break;
        }

        // Taken before the check, to prove that it neither repairs nor replaces the user's file.
        var before = File.ReadAllBytes(path);
        using var services = ServicesKit.Create(dataDir);

        Assert.Equal(DependencyStatus.UnavailableInvalid, await services.CheckAndFixDependenciesAsync());
        Assert.Equal(before, File.ReadAllBytes(path));
        await Assert.ThrowsAsync<ServicesNotReadyException>(() => services.Auth.SignInAnonymouslyAsync());
    }

    [Theory]
    [InlineData("exclusive")]
    [InlineData("write")]
    public async Task A_database_locked_by_another_program_is_updating_until_released(string kind)
    {
        var dataDir = TempDir.Create();
        (await ServicesKit.StartAsync(dataDir)).Dispose();
        // The database exists before it is locked, so the check meets a lock and not a missing
        // file. The short busy timeout keeps the wait for the lock brief.
        using var services = ServicesKit.Create(dataDir, busyTimeout: TimeSpan.FromMilliseconds(100));

        using (kind == "exclusive" ? DatabaseLock.Exclusive(dataDir) : DatabaseLock.Write(dataDir))
            Assert.Equal(DependencyStatus.UnavailableUpdating, await services.CheckAndFixDependenciesAsync());

        // The same object checks again after the lock is released: an earlier failure is not
        // final, and its error is cleared.
        Assert.Equal(DependencyStatus.Available, await services.CheckAndFixDependenciesAsync());
        Assert.Null(services.LastCheckError);
    }

    [Theory]
    [InlineData("anonymous sign-in")]
    [InlineData("e-mail sign-in")]
    [InlineData("read")]
    [InlineData("transaction")]
    [InlineData("fetch")]
    [InlineData("push delivery")]
    public async Task Operations_before_the_check_fail_as_not_ready(string operation)
    {
        using var services = ServicesKit.Create(TempDir.Create());
        // Each case is wrapped in a lambda so that the operation starts inside the assertion,
        // which then also catches an exception thrown before a task is returned. The last arm is
        // the push delivery.
        Func<Task> run = operation switch
        {
            "anonymous sign-in" => () => services.Auth.SignInAnonymouslyAsync(),
            "e-mail sign-in" => () => services.Auth.SignInWithEmailAsync(ServicesKit.DevEmail, ServicesKit.DevPassword),
            "read" => () => services.Documents.ReadRanking(),
            "transaction" => () => services.Documents.AddPoints(("br", 5)),
            "fetch" => () => services.RemoteConfig.FetchAsync(TimeSpan.Zero),
            _ => () => services.Push.Deliver("sender", new Dictionary<string, string>()),
        };

        await Assert.ThrowsAsync<ServicesNotReadyException>(run);
    }
}
