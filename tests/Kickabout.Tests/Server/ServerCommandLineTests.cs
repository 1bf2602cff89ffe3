using System.Net;
using Kickabout.Server;

namespace Kickabout.Tests.Server;

public sealed class ServerCommandLineTests
{
    [Fact]
    public void With_no_options_it_serves_port_7777_on_loopback_and_logs_to_standard_output_only()
    {
        Assert.Equal(new ServerCommandLine(7777, IPAddress.Loopback, null, false), ServerCommandLine.Parse([]));
    }

    [Fact]
    public void Every_option_is_read()
    {
        var options = ServerCommandLine.Parse(["--port", "9000", "--bind", "0.0.0.0", "--data-dir", "/tmp/kb"]);
        Assert.Equal(new ServerCommandLine(9000, IPAddress.Any, "/tmp/kb", false), options);
    }

    [Theory]
    [InlineData("--http-port", "8080")]
    [InlineData("--verbose")]
    [InlineData("--port", "0")]
    [InlineData("--port", "70000")]
    [InlineData("--port", "abc")]
    [InlineData("--port")]
    [InlineData("--bind", "not-an-address")]
    [InlineData("--data-dir")]
    public void A_bad_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, ServerProgram.Run(args, output, error, CancellationToken.None));
        Assert.Contains("Usage: Kickabout.Server", error.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var output = new StringWriter();
        Assert.Equal(0, ServerProgram.Run(["--help"], output, new StringWriter(), CancellationToken.None));
        Assert.Contains("--data-dir DIR", output.ToString());
    }
}
