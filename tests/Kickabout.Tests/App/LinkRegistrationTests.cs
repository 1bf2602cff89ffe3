using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>--register-links and --unregister-links on a Linux desktop, in a home folder of the test's own.</summary>
public sealed class LinkRegistrationTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)] // the desktop's own defaults list, written without xdg-mime
    public void Registering_makes_a_desktop_entry_for_this_program_and_its_data_folder_the_schemes_handler_and_unregistering_takes_it_off(bool xdgMime)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Links are registered with a desktop entry on Linux only.");
        Skip.If(xdgMime && !File.Exists("/usr/bin/xdg-mime"), "xdg-mime is not installed.");
        var home = TempDir.Create();
        var data = Path.Combine(TempDir.Create(), "a \"quoted\" $folder");
        var env = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
            ["XDG_CURRENT_DESKTOP"] = "",
        };
        if (!xdgMime) env["PATH"] = Path.GetDirectoryName(Environment.ProcessPath)!;

        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), env, "--register-links", "--data-dir", data);
        Assert.True(code == 0, output);
        Assert.Contains(xdgMime ? "made its handler with xdg-mime" : "(xdg-mime is not installed)", output);
        var entry = Path.Combine(home, "data", "applications", "kickabout-links.desktop");
        var text = File.ReadAllText(entry);
        Assert.Contains("MimeType=x-scheme-handler/kickabout;", text);
        var exec = text.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.EndsWith($" \"--data-dir\" \"{data.Replace("\"", "\\\"").Replace("$", "\\$")}\" %u", exec);
        Assert.Contains("Kickabout.dll\"", exec);
        var mimeapps = Path.Combine(home, "config", "mimeapps.list");
        Assert.Contains("x-scheme-handler/kickabout=kickabout-links.desktop", File.ReadAllText(mimeapps));
        Assert.False(Directory.Exists(data), "registering starts no game");

        (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), env, "--unregister-links");
        Assert.True(code == 0, output);
        Assert.False(File.Exists(entry));
        Assert.DoesNotContain("x-scheme-handler/kickabout=", File.ReadAllText(mimeapps));
    }

    [Theory]
    [InlineData("/opt/kick about/Kickabout", "\"/opt/kick about/Kickabout\"")]
    [InlineData("C:\\x\\$HOME`id`", "\"C:\\\\x\\\\\\$HOME\\`id\\`\"")]
    [InlineData("100%", "\"100%%\"")]
    public void An_exec_argument_is_quoted_so_the_desktop_reads_it_back_unchanged(string argument, string quoted) =>
        Assert.Equal(quoted, LinkRegistration.ExecArgument(argument));
}
