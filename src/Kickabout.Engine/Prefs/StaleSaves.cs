using System.Diagnostics;
using System.Text.RegularExpressions;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Prefs;

/// <summary>
/// The temporary files a save writes before renaming them over prefs.json: ".prefs-PID-GUID.tmp". One whose process
/// no longer runs was left by a save that was killed, and is removed; a running process's may be a save in flight.
/// </summary>
internal static partial class StaleSaves
{
    public static string NameFor(int processId) => $".prefs-{processId}-{Guid.NewGuid():N}.tmp";

    [GeneratedRegex(@"^\.prefs-(\d{1,10})-[0-9a-f]{32}\.tmp$")]
    private static partial Regex Pattern();

    public static void Sweep(string folder, LogSink log)
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, ".prefs-*.tmp"))
            {
                var match = Pattern().Match(Path.GetFileName(path));
                if (!match.Success || !int.TryParse(match.Groups[1].Value, out var pid) || IsRunning(pid)) continue;
                File.Delete(path);
                log.Info($"Removed {path}, left by a save that did not finish.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove unfinished saves in {folder}: {e.Message}");
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
