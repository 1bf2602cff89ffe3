/*
 * Checks how the server turns its command line, environment variables and settings file into one
 * ServerSettings, and how it answers bad input. Tests of values go through Load, which parses the
 * arguments first because they name the settings file; tests of exit codes and printed text call
 * ServerProgram.Run with writers they can read back.
 */
using System.Net;
using Kickabout.Net.Transport;
using Kickabout.Server;
using Kickabout.Server.Configuration;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

public sealed class ServerCommandLineTests
{
    /// <summary>
    /// A missing environment becomes an empty one, so variables set on the machine that runs the
    /// tests cannot change a result.
    /// </summary>
    private static ServerSettings Load(string[] args, Dictionary<string, string>? environment = null)
    {
        var options = ServerCommandLine.Parse(args);
        return SettingsLoader.Load(options.SettingsFile, environment ?? new Dictionary<string, string>(), options.Settings);
    }

    [Fact]
    public void With_no_options_it_serves_the_port_games_look_for_and_http_8080_on_loopback_on_sqlite()
    {
        var settings = Load([]);
        Assert.Equal((EmbeddedService.DefaultPort, 8080, IPAddress.Loopback, null), (settings.Port, settings.HttpPort, settings.Bind, settings.Database));
        // The default directory depends on the machine, so only its presence is checked.
        Assert.NotNull(settings.DataDir);
    }

    [Fact]
    public void The_command_line_beats_the_environment_which_beats_the_settings_file()
    {
        var file = Path.Combine(TempDir.Create(), "server.json");
        File.WriteAllText(file, """{ "port": 9001, "http_port": 9002, "match_seconds": 12, "log_format": "json" }""");
        var settings = Load(["--settings", file, "--port", "9000", "--bind", "0.0.0.0", "--data-dir", "/tmp/kb", "--database", "Host=db"],
            new Dictionary<string, string> { ["KICKABOUT_HTTP_PORT"] = "9003", ["KICKABOUT_PORT"] = "9004" });
        // The port is given in all three places and the command line's 9000 wins over 9004 and
        // 9001. The HTTP port has no option here, so the environment's 9003 beats the file's 9002;
        // match_seconds and log_format stand only in the file and come through.
        Assert.Equal((9000, 9003, IPAddress.Any, "/tmp/kb", "Host=db", 12.0, "json"),
            (settings.Port, settings.HttpPort, settings.Bind, settings.DataDir, settings.Database, settings.MatchSeconds, settings.LogFormat));
    }

    [Fact]
    public void Secrets_are_never_printed()
    {
        var key = Convert.ToBase64String(new byte[32]);
        // ToString is the way settings would slip into a log line or message, so that text is
        // searched.
        var text = Load(["--database", "Host=db;Password=hunter2"], new Dictionary<string, string> { ["KICKABOUT_TOKEN_KEY"] = key }).ToString();
        Assert.DoesNotContain("hunter2", text);
        Assert.DoesNotContain(key, text);
    }

    /// <summary>
    /// The cases cover an unknown option, ports outside 1 to 65535, text that does not parse,
    /// options without their value, and "admin" without a command.
    /// </summary>
    [Theory]
    [InlineData("--verbose")]
    [InlineData("--port", "0")]
    [InlineData("--http-port", "70000")]
    [InlineData("--port", "abc")]
    [InlineData("--port")]
    [InlineData("--bind", "not-an-address")]
    [InlineData("--data-dir")]
    [InlineData("--log-format", "xml")]
    [InlineData("admin")]
    public void A_bad_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, ServerProgram.Run(args, output, error, CancellationToken.None));
        Assert.Contains("Usage: Kickabout.Server", error.ToString());
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("KICKABOUT_TOKEN_KEY", "c2hvcnQ=")]
    [InlineData("KICKABOUT_MATCH_SECONDS", "-1")]
    [InlineData("KICKABOUT_SHARE_HOST", "a/b")]
    public void A_bad_setting_names_itself(string variable, string value)
    {
        // The message has to carry the variable's name, as that tells the operator which of many
        // settings to correct.
        var error = Assert.Throws<SettingsException>(() => Load([], new Dictionary<string, string> { [variable] = value }));
        Assert.Contains(variable, error.Message);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var output = new StringWriter();
        Assert.Equal(0, ServerProgram.Run(["--help"], output, new StringWriter(), CancellationToken.None));
        Assert.Contains("--http-port N", output.ToString());
    }
}
