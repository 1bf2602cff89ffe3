using System.Collections;
using System.Text.Json;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Settings;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>The menu's panels in the game's own process, driven by a script: what is chosen there is there at the next start.</summary>
public sealed class PanelsRunTests
{
    private static readonly Dictionary<string, string> English = new() { ["LANG"] = "en_GB.UTF-8", ["LC_ALL"] = "en_GB.UTF-8" };

    private static PrefsCipher Cipher()
    {
        var settings = BuildSettingsLoader.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, new Hashtable());
        return new PrefsCipher(settings.PrefsPassword, settings.PrefsSalt);
    }

    // Every encrypted entry of prefs.json, decrypted: key to value.
    private static Dictionary<string, string> Decoded(string dir, PrefsCipher cipher)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        var decoded = new Dictionary<string, string>();
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) continue;
            try
            {
                decoded[cipher.Decrypt(entry.Name)] = cipher.Decrypt(entry.Value.GetString()!);
            }
            catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
            {
                // A plain string preference (the anti-aliasing choice), not an encrypted one.
            }
        }

        return decoded;
    }

    [Fact]
    public void A_hat_bought_a_team_chosen_and_a_language_changed_are_all_there_after_a_restart()
    {
        var dir = TempDir.Create();
        var cipher = Cipher();
        var seed = PrefsFile.Open(Path.Combine(dir, "prefs.json"));
        // A returning player: the first-run panel and the consent notice are dealt with.
        seed.SetString(cipher.Encrypt(PrefKeys.monedas), cipher.Encrypt("200"));
        seed.SetString(cipher.Encrypt(PrefKeys.seleccion), cipher.Encrypt("1"));
        seed.SetInt(PrefKeys.GDPR_SHOWN, 1);
        seed.Save();
        var script = Path.Combine(dir, "panels.txt");
        File.WriteAllText(script, """
            # the menu is up about 5.7 s after the start; the editor opens at the hats
            at 7 press shop_btn
            at 7.6 press Hat_party
            at 8.2 press Tab0
            at 8.8 press Team_jp
            at 9.4 key Escape
            at 10 press settings_btn
            at 10.6 press Forward2
            at 11.2 key Escape
            """);

        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), English, "--headless", "--data-dir", dir, "--exit-after", "12", "--script", script);
        Assert.True(code == 0, output);
        var left = Decoded(dir, cipher);
        Assert.Equal("80", left[PrefKeys.monedas]);
        Assert.Equal("1", left[PrefKeys.gorro_ + "party"]);
        Assert.Equal("party", left[PrefKeys.avatar_gorro_]);
        Assert.Equal("jp", left[PrefKeys.avatar_seleccion_]);
        Assert.Equal("ES", left[PrefKeys.idioma]);
        Assert.Equal("1", left[PrefKeys.tuto_editar]);
        Assert.StartsWith("Soccer", left[PrefKeys.name]);

        File.Delete(Path.Combine(dir, "log.txt"));
        (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), English, "--headless", "--data-dir", dir, "--exit-after", "8");
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.Contains("Language: ES", log);
        Assert.Contains(">>--OnGorroCambiado party", log);
        Assert.Contains(">> ObtPosSeleccion jp", log);
        Assert.Equal(left, Decoded(dir, cipher));
    }
}
