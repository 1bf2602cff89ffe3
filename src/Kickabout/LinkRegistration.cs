using System.Diagnostics;
using System.Text;

namespace Kickabout;

/// <summary>
/// Registers the game's link scheme with the desktop, and takes it off again, only when asked. On Linux: a desktop
/// entry in the user's applications folder that opens links of the scheme with this program (and its data folder),
/// made the scheme's handler with xdg-mime. On Windows: the scheme's keys under the user's own classes. On macOS a
/// scheme belongs to an application bundle's Info.plist, which a program run from the command line does not have.
/// </summary>
public static class LinkRegistration
{
    /// <summary>Registers <paramref name="scheme"/> for this program; returns what it did, for the player.</summary>
    public static string Register(string scheme, IReadOnlyList<string> command)
    {
        if (OperatingSystem.IsLinux())
        {
            var entry = DesktopEntryPath(scheme);
            Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
            File.WriteAllText(entry, DesktopEntry(scheme, command));
            var how = RunXdgMime("default", Path.GetFileName(entry), MimeType(scheme))
                ? "made its handler with xdg-mime"
                : WriteDefault(scheme, Path.GetFileName(entry));
            return $"Links {scheme}://… now open Kickabout: desktop entry {entry}, {how}.";
        }

        if (OperatingSystem.IsWindows())
        {
            WindowsClasses.Register(scheme, command);
            return $"Links {scheme}://… now open Kickabout: registered under HKEY_CURRENT_USER\\Software\\Classes\\{scheme}.";
        }

        throw new PlatformNotSupportedException(
            $"On this system a link scheme is declared in an application bundle's Info.plist (CFBundleURLTypes); {scheme}:// was not registered.");
    }

    /// <summary>Takes the registration of <paramref name="scheme"/> off again; returns what it did.</summary>
    public static string Unregister(string scheme)
    {
        if (OperatingSystem.IsLinux())
        {
            var entry = DesktopEntryPath(scheme);
            var existed = File.Exists(entry);
            File.Delete(entry);
            RemoveDefault(scheme, Path.GetFileName(entry));
            return existed ? $"Links {scheme}://… no longer open Kickabout: removed {entry}." : $"Links {scheme}://… were not registered.";
        }

        if (OperatingSystem.IsWindows())
        {
            WindowsClasses.Unregister(scheme);
            return $"Links {scheme}://… no longer open Kickabout.";
        }

        throw new PlatformNotSupportedException($"On this system {scheme}:// belongs to an application bundle; there is nothing to unregister.");
    }

    /// <summary>The program that opens links: this executable, or the runtime with this game's assembly.</summary>
    public static IReadOnlyList<string> ThisProgram(string? dataDir)
    {
        var process = Environment.ProcessPath ?? "dotnet";
        List<string> command = Path.GetFileNameWithoutExtension(process) == "dotnet"
            ? [process, typeof(LinkRegistration).Assembly.Location]
            : [process];
        if (dataDir is not null) command.AddRange(["--data-dir", Path.GetFullPath(dataDir)]);
        return command;
    }

    public static string DesktopEntryPath(string scheme) => Path.Combine(XdgHome("XDG_DATA_HOME", ".local/share"), "applications", $"{scheme}-links.desktop");

    private static string MimeType(string scheme) => $"x-scheme-handler/{scheme}";

    private static string DesktopEntry(string scheme, IReadOnlyList<string> command) => $"""
        [Desktop Entry]
        Type=Application
        Name=Kickabout
        Comment=Opens {scheme}:// links in Kickabout
        Exec={string.Join(' ', command.Select(ExecArgument))} %u
        Terminal=false
        NoDisplay=true
        MimeType={MimeType(scheme)};

        """;

    /// <summary>
    /// One argument of a desktop entry's Exec line, quoted as the desktop-entry format says: in double quotes, with
    /// a backslash before ", `, $ and \, and % doubled. The desktop splits it back without a shell.
    /// </summary>
    public static string ExecArgument(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            quoted.Append(c == '%' ? "%%" : c.ToString());
        }

        return quoted.Append('"').ToString();
    }

    private static string XdgHome(string variable, string fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } dir && Path.IsPathRooted(dir)
            ? dir
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);

    private static bool RunXdgMime(params string[] args)
    {
        var info = new ProcessStartInfo("xdg-mime") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // Without xdg-mime the handler goes into the user's list of defaults, which is what xdg-mime writes on most desktops.
    private static string WriteDefault(string scheme, string entryName)
    {
        var list = MimeAppsList();
        Directory.CreateDirectory(Path.GetDirectoryName(list)!);
        var lines = File.Exists(list) ? File.ReadAllLines(list).ToList() : [];
        lines.RemoveAll(l => l.StartsWith(MimeType(scheme) + "=", StringComparison.Ordinal));
        var section = lines.FindIndex(l => l.Trim() == "[Default Applications]");
        if (section < 0)
        {
            lines.Add("[Default Applications]");
            section = lines.Count - 1;
        }

        lines.Insert(section + 1, $"{MimeType(scheme)}={entryName}");
        File.WriteAllLines(list, lines);
        return $"made its handler in {list} (xdg-mime is not installed)";
    }

    private static string MimeAppsList() => Path.Combine(XdgHome("XDG_CONFIG_HOME", ".config"), "mimeapps.list");

    // xdg-mime has no way to forget a default, so the line it wrote naming our entry goes from the user's list.
    private static void RemoveDefault(string scheme, string entryName)
    {
        var list = MimeAppsList();
        if (!File.Exists(list)) return;
        var ours = $"{MimeType(scheme)}={entryName}";
        var lines = File.ReadAllLines(list);
        var kept = lines.Where(l => l.Trim() != ours && l.Trim() != ours + ";").ToArray();
        if (kept.Length != lines.Length) File.WriteAllLines(list, kept);
    }
}
