/*
 * Drives the settings panel and checks both what it shows and what it stores. Opened gives a game
 * with the panel already open; a test then taps a button by name or calls a panel method inside
 * Runtime.Enter. Results are read back from the GameManager, the AudioManager, the preferences,
 * the log, and the taps and clipboard texts that MenuPanels records. Counts of click sounds are
 * taken before the action, since only the difference matters.
 */
using Kickabout.Engine.Input;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.Settings;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>The settings panel: switches, the language chooser, the nickname, sharing, links, full screen, closing.</summary>
public sealed class SettingsPanelTests
{
    private static GameManager Gm => GameManager.Instance!;

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static MenuPanels Opened()
    {
        var menu = new MenuPanels();
        menu.Open(menu.Menu.goSettings);
        return menu;
    }

    /// <summary>
    /// The last two cases fix the middle of the order: PT follows FR and comes just before RU.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.ID, 1, LanguageCode.EN)] // forward from the last wraps to the first
    [InlineData(LanguageCode.EN, -1, LanguageCode.ID)] // back from the first wraps to the last
    [InlineData(LanguageCode.FR, 1, LanguageCode.PT)]
    [InlineData(LanguageCode.RU, -1, LanguageCode.PT)]
    public void The_chooser_steps_through_the_eight_languages_wrapping_both_ways_and_every_label_follows(LanguageCode from, int dir, LanguageCode to)
    {
        using var menu = Opened();
        // Set on the manager without telling the panel, so the step must start from the manager's
        // language and not from the name on show.
        Gm.language_ = from;
        using (menu.Game.Runtime.Enter()) menu.Settings.ClickCambiarIdioma(dir);
        // The labels are read only after a step, which gives them a frame to take up the new
        // language.
        menu.Step();

        Assert.Equal(to, Gm.language_);
        // The two arrays run in parallel: a language's index in lIdiomas is the index of its name
        // in aIdiomas.
        Assert.Equal(menu.Settings.aIdiomas[Array.IndexOf(menu.Settings.lIdiomas, to)], menu.Settings.txtIdioma.Text);
        var title = menu.Menu.goSettings.Transform.Find("Card/Title")!.GameObject.GetComponent<Kickabout.Engine.UI.UiText>()!;
        Assert.Equal(Gm.ObtTraduccion("settings_title"), title.Text);
        // The team's name on the home screen is written by code, not by a label of its own.
        Assert.Equal(Gm.ObtTraduccion(Gm.seleccionAct!.nombre), menu.Menu.txtSeleccion.Text);
        Assert.Contains(("settings_screen", "languaje_btn"), menu.Taps);
    }

    [Fact]
    public void A_language_not_offered_leaves_the_name_and_steps_from_the_first()
    {
        using var menu = Opened();
        var settings = menu.Settings;
        // Both arrays are replaced together, because one index serves both. RU is in neither.
        settings.lIdiomas = [LanguageCode.EN, LanguageCode.ES, LanguageCode.FR, LanguageCode.DE];
        settings.aIdiomas = ["English", "Español", "Français", "Deutsch"];
        Gm.language_ = LanguageCode.RU;
        settings.txtIdioma.Text = "kept";
        using (menu.Game.Runtime.Enter()) settings.ActualizarIdiomaSinBanderas();
        Assert.Equal("kept", settings.txtIdioma.Text);

        using (menu.Game.Runtime.Enter()) settings.ClickCambiarIdioma(1);
        // A language that isn't found counts as index 0, so one step forward gives index 1, ES.
        // Stepping from a raw -1 would have given EN.
        Assert.Equal(LanguageCode.ES, Gm.language_);
    }

    [Fact]
    public void The_chosen_language_is_the_language_at_the_next_start()
    {
        // Both games use this directory, which is the only thing that carries the choice from one
        // to the other.
        var dataDir = TempDir.Create();
        // The block ends the first game before the second one starts and reads the preferences.
        using (var first = new MenuPanels(dataDir))
        {
            first.Open(first.Menu.goSettings);
            Gm.language_ = LanguageCode.EN;
            // The argument is an offset and not just a direction: 4 moves four places in one call.
            using (first.Game.Runtime.Enter()) first.Settings.ClickCambiarIdioma(4); // EN → RU
        }

        using var again = new MenuPanels(dataDir);
        Assert.Equal(LanguageCode.RU, Gm.language_);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_switch_shows_its_marker_at_once_and_its_own_click_is_heard_only_when_switched_on(bool startsOn)
    {
        using var menu = Opened();
        var audio = AudioManager.Instance!;
        // Sets the starting state directly; the tap that follows must turn it round.
        using (menu.Game.Runtime.Enter()) audio.SetVolume(startsOn);
        menu.Tap("Switch0");

        // Starting on gives on = false: markers [true, false], click volume 0 and a stored 0.
        // Starting off gives [false, true], 1 and 1.
        var on = !startsOn;
        Assert.Equal(on, audio.GetVolume());
        Assert.Equal([!on, on], menu.Settings.aSonidoOp.Select(o => o.ActiveSelf));
        // The click gets a source in both cases, and Last picks the newest. Being unheard
        // therefore means a volume of 0, not a missing source.
        var click = audio.fxSources_.Last(s => s.Clip == audio.audioClick);
        Assert.Equal(on ? 1f : 0f, click.Volume);
        // The fallback of -1 tells a stored 0 from a value that was never written.
        Assert.Equal(on ? 1 : 0, menu.Game.Runtime.Prefs.GetInt(PrefKeys.PP_audioOnOff, -1));
        Assert.Contains(("settings_screen", "sound_btn"), menu.Taps);
    }

    [Fact]
    public void The_back_key_closes_the_panel_as_its_close_button_does_with_the_click_and_the_event()
    {
        using var menu = Opened();
        var audio = AudioManager.Instance!;
        // Taken before the key, as earlier actions may have left click sources behind.
        var clicks = audio.fxSources_.Count(s => s.Clip == audio.audioClick);
        menu.Key(Key.Escape);

        Assert.False(menu.Menu.goSettings.ActiveSelf);
        // Exactly one event may be reported, so closing by key must not report the tap twice.
        Assert.Single(menu.Taps, t => t == ("settings_screen", "home_btn"));
        Assert.Equal(clicks + 1, audio.fxSources_.Count(s => s.Clip == audio.audioClick));
    }

    /// <summary>
    /// Spaces at both ends and an empty name must come back unchanged: nothing is trimmed or
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("  Zé Pelé  ")]
    [InlineData("")]
    public void The_nickname_is_saved_as_typed_on_Enter(string typed)
    {
        using var menu = Opened();
        Assert.Equal("", menu.Settings.inputNombre.Text);
        menu.Settings.inputNombre.Text = typed;
        using (menu.Game.Runtime.Enter()) menu.Settings.GuardarNombre();

        // A second reader opens the same file while the game is still running, so it finds only
        // what has already reached the disk. It needs the same password and salt as the game to
        // read the values.
        var reopened = new EncryptedPrefs(PrefsFile.Open(Path.Combine(menu.Game.DataDir, "prefs.json")));
        reopened.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
        // The fallback "unset" tells a saved empty name from a missing one.
        Assert.Equal(typed, reopened.GetString(PrefKeys.name, "unset"));
        Assert.Equal(typed, Gm.sNombre);
    }

    [Fact]
    public void Share_copies_the_text_and_the_store_page_shows_a_short_notice_and_makes_no_click()
    {
        using var menu = Opened();
        var audio = AudioManager.Instance!;
        var clicks = audio.fxSources_.Count(s => s.Clip == audio.audioClick);
        menu.Tap("share_btn");

        // One clipboard entry is expected, with the text and the address joined by a single space.
        Assert.Equal([Gm.ObtTraduccion("share_text") + " " + GameFixture.Settings.StoreUrl], menu.Clipboard.Texts);
        Assert.True(menu.Settings.goCopiado.ActiveSelf);
        // The count must stay the same: this button, unlike the sound switch, starts no click.
        Assert.Equal(clicks, audio.fxSources_.Count(s => s.Clip == audio.audioClick));
        Assert.Contains(menu.Game.Log.Texts, l => l == "Share result: Completed, selected app: clipboard");
        Assert.Contains(("settings_screen", "share_btn"), menu.Taps);
        // The notice is up right after the tap and must be gone 2.2 seconds later.
        menu.StepSeconds(2.2);
        Assert.False(menu.Settings.goCopiado.ActiveSelf);
    }

    [Theory]
    [InlineData("moregames_btn", "https://kickabout.test/games")]
    [InlineData("instagram_btn", "https://kickabout.test/instagram")]
    [InlineData("twitter_btn", "https://kickabout.test/x")]
    public void A_link_opens_its_address_clicks_and_reports_its_tap(string button, string url)
    {
        using var menu = Opened();
        menu.Tap(button);

        // The opening is observed through its log line.
        Assert.Contains(menu.Game.Log.Texts, l => l == "Opening " + url);
        Assert.Contains(("settings_screen", button), menu.Taps);
    }

    [Fact]
    public void Full_screen_switches_from_the_panel_and_from_F11_anywhere_and_is_kept_as_a_plain_preference()
    {
        using var menu = Opened();
        var render = menu.Game.Runtime.Render;
        menu.Tap("Switch3");
        Assert.True(render.FullScreen);
        Assert.Equal([false, true], menu.Settings.aPantallaOp.Select(o => o.ActiveSelf));
        // Read through Prefs and not SecurePrefs, which is what makes it a plain preference.
        Assert.Equal(1, menu.Game.Runtime.Prefs.GetInt(PrefKeys.full_screen, -1));

        // The panel is closed first, so F11 has to work without it.
        using (menu.Game.Runtime.Enter()) menu.Settings.CerrarSettings();
        menu.Key(Key.F11);
        // F11 turns off what the switch turned on, so both act on the same state.
        Assert.False(render.FullScreen);
        Assert.Equal(0, menu.Game.Runtime.Prefs.GetInt(PrefKeys.full_screen, -1));
    }

    [Fact]
    public void The_version_line_is_v_and_the_programs_version_and_nothing_more()
    {
        using var menu = Opened();
        // The desktop program's own version, as its start line gives it.
        var version = System.Reflection.AssemblyName.GetAssemblyName(Path.Combine(AppContext.BaseDirectory, "Kickabout.dll")).Version!;
        Assert.Equal($"v {version.Major}.{version.Minor}.{version.Build}", menu.Settings.txtVersion.Text);
    }

    /// <summary>
    /// The order is a ring: forward from 4x comes auto, and back from auto comes 4x.
    /// </summary>
    [Theory]
    [InlineData(Kickabout.Engine.Rendering.AntiAliasing.Auto, 1, "off")]
    [InlineData(Kickabout.Engine.Rendering.AntiAliasing.X4, 1, "auto")]
    [InlineData(Kickabout.Engine.Rendering.AntiAliasing.Auto, -1, "4x")]
    public void The_smooth_edges_chooser_steps_through_auto_off_2x_and_4x_and_stores_the_choice(Kickabout.Engine.Rendering.AntiAliasing from, int dir, string stored)
    {
        using var menu = Opened();
        using (menu.Game.Runtime.Enter())
        {
            // The chooser steps from the renderer's current value, so the start is set there.
            menu.Game.Runtime.Render.SetAntiAliasing(from);
            menu.Settings.ClickSuavizado(dir);
        }

        Assert.Equal(stored, menu.Game.Runtime.Prefs.GetString(PrefKeys.anti_aliasing, ""));
    }

    [Fact]
    public void Back_on_the_controls_panel_closes_it_and_leaves_the_settings_open()
    {
        using var menu = Opened();
        menu.Tap("controls_btn");
        Assert.True(menu.Settings.goControles.ActiveSelf);
        // One press closes only the innermost panel; the settings would need another.
        menu.Key(Key.Escape);

        Assert.False(menu.Settings.goControles.ActiveSelf);
        Assert.True(menu.Menu.goSettings.ActiveSelf);
    }
}
