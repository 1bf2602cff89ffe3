using System.Collections;
using Kickabout.Game.Core.Settings;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

public class SettingsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "settings.json");

    [Fact]
    public void TheShippedSettingsLoadAndLaterSourcesOverrideThem()
    {
        var dir = TempDir.Create();
        var overrides = Path.Combine(dir, "local.json");
        File.WriteAllText(overrides, """{ "store_url": "https://store.test/kickabout", "server_address": "127.0.0.1:9000" }""");
        var environment = new Hashtable { ["KICKABOUT_SERVER_ADDRESS"] = "127.0.0.1:7777" };

        var settings = BuildSettingsLoader.Load(Shipped, overrides, environment);

        Assert.Equal("https://store.test/kickabout", settings.StoreUrl);
        Assert.Equal("127.0.0.1:7777", settings.ServerAddress);
        Assert.Equal(7777, BuildSettingsLoader.Load(Shipped, null, new Hashtable()).EmbeddedServicePort);
        Assert.Equal(17777, BuildSettingsLoader.Load(Shipped, null, new Hashtable { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = "17777" }).EmbeddedServicePort);
        Assert.Matches("^[a-z]{10}$", settings.PrefsPassword);
        Assert.Matches("^[a-z]{18}$", settings.PrefsSalt);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    public void A_switch_is_off_when_shipped_and_its_variable_says_true_or_false(string? variable, bool on)
    {
        var environment = variable is null ? new Hashtable() : new Hashtable { ["KICKABOUT_QUICK_START_BUTTONS"] = variable };
        Assert.Equal(on, BuildSettingsLoader.Load(Shipped, null, environment).QuickStartButtons);
    }

    [Fact]
    public void A_switch_variable_that_is_not_true_or_false_is_refused() =>
        Assert.Throws<SettingsException>(() => BuildSettingsLoader.Load(Shipped, null, new Hashtable { ["KICKABOUT_QUICK_START_BUTTONS"] = "yes" }));

    [Theory]
    [InlineData("{ \"store_url\": ", "not valid JSON")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("{ \"stor_url\": \"x\" }", "unknown setting \"stor_url\"")]
    [InlineData("{ \"prefs_password\": \"Short\" }", "\"prefs_password\" must be 10 lower-case letters")]
    [InlineData("{ \"prefs_salt\": \"abcdefghijklmnopq1\" }", "\"prefs_salt\" must be 18 lower-case letters")]
    [InlineData("{ \"store_url\": 5 }", "local.json")]
    [InlineData("{ \"network_simulation\": \"100\" }", "\"network_simulation\" must be")]
    [InlineData("{ \"network_simulation\": \"100,101\" }", "\"network_simulation\" must be")]
    [InlineData("{ \"network_simulation\": \"-5,5\" }", "\"network_simulation\" must be")]
    [InlineData("{ \"network_simulation\": \"100,5,x\" }", "\"network_simulation\" must be")]
    [InlineData("{ \"embedded_service_port\": 70000 }", "\"embedded_service_port\" must be a port")]
    [InlineData("{ \"server_address\": \"not-an-address:99999\" }", "\"server_address\" must be HOST:PORT")]
    [InlineData("{ \"server_address\": \"http://play.example:7777\" }", "\"server_address\" must be HOST:PORT")]
    [InlineData("{ \"server_address\": \"play.example\" }", "\"server_address\" must be HOST:PORT")]
    [InlineData("{ \"server_address\": \"::1:7777\" }", "\"server_address\" must be HOST:PORT")]
    [InlineData("{ \"services_url\": \"127.0.0.1:8080\" }", "\"services_url\" must be")]
    [InlineData("{ \"services_url\": \"ftp://127.0.0.1/\" }", "\"services_url\" must be")]
    [InlineData("{ \"services_url\": \"http://user:secret@127.0.0.1:8080\" }", "\"services_url\" must be")]
    public void ABadSettingsFileStopsTheLaunchNamingTheFileAndTheProblem(string content, string message)
    {
        var path = Path.Combine(TempDir.Create(), "local.json");
        File.WriteAllText(path, content);
        var e = Assert.Throws<SettingsException>(() => BuildSettingsLoader.Load(Shipped, path, new Hashtable()));
        Assert.Contains(message, e.Message);
        if (!message.Contains("must be", StringComparison.Ordinal)) Assert.Contains(path, e.Message);
    }

    [Fact]
    public void TheProgramRefusesToStartOnABadSettingsFile()
    {
        var path = Path.Combine(TempDir.Create(), "bad.json");
        File.WriteAllText(path, "{ \"volume\": 3 }");
        var (code, output) = GameProcess.Run("--headless", "--exit-after", "1", "--settings", path);
        Assert.Equal(1, code);
        Assert.Contains($"{path}: unknown setting \"volume\"", output);
    }

    [Fact]
    public void TheProgramRefusesToStartOnABadServerAddressFromTheEnvironment()
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["KICKABOUT_SERVER_ADDRESS"] = "not-an-address:99999" },
            "--headless", "--exit-after", "1", "--data-dir", TempDir.Create());
        Assert.Equal(1, code);
        Assert.Contains("\"server_address\" must be HOST:PORT with a port from 1 to 65535, or empty, not \"not-an-address:99999\"", output);
    }

    [Theory]
    [InlineData("127.0.0.1:7777")]
    [InlineData("play.example:9000")]
    [InlineData("[::1]:7777")]
    public void AServerAddressOfHostAndPortIsTaken(string address)
    {
        var environment = new Hashtable { ["KICKABOUT_SERVER_ADDRESS"] = address };
        Assert.Equal(address, BuildSettingsLoader.Load(Shipped, null, environment).ServerAddress);
    }

    [Theory]
    [InlineData("", null, null, null)]
    [InlineData("100,5", 100, 5.0, 0)]
    [InlineData(" 250 , 2.5 , 20 ", 250, 2.5, 20)]
    public void TheNetworkSimulationNamesLatencyLossAndJitter(string value, int? latency, double? loss, int? jitter)
    {
        var conditions = NetworkSimulationSetting.Parse(value);
        Assert.Equal(latency, conditions?.LatencyMs);
        Assert.Equal(loss, conditions?.LossPercent);
        Assert.Equal(jitter, conditions?.JitterMs);
    }
}
