namespace Kickabout;

/// <summary>Where the game keeps its files, and whether it can.</summary>
public static class DataFolder
{
    /// <summary>The files the game writes in its folder.</summary>
    private static readonly string[] Files = ["log.txt", "prefs.json", "services.db"];

    /// <summary>The folder used when --data-dir is not given.</summary>
    public static string Default() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Kickabout");

    /// <summary>
    /// Whether <paramref name="dir"/> exists or can be made, takes a new file, and lets the game's files in it be
    /// written; <paramref name="reason"/> says why not. Nothing in the folder is changed.
    /// </summary>
    public static bool CanWrite(string dir, out string reason)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            foreach (var file in Files.Select(f => Path.Combine(dir, f)).Where(File.Exists))
            {
                using (new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }

            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // "Read-only file system : '/the/probe'" names our probe; the cause is enough.
            reason = e.Message.Split(" : '")[0];
            return false;
        }
    }
}
