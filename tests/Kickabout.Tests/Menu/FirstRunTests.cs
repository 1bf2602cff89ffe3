/*
 * Starts the menu as a first launch, where the first-run panel covers the home screen, and works
 * its team buttons, nickname field and OK. HomeScreen writes any stored values before the menu
 * loads, so a test can choose what the panel finds. Results are read from the prefs, from
 * GameManager's current team and from the home screen's labels.
 */
using Kickabout.Engine.Input;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.FirstRun;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>The first-run panel: the team grid, the nickname and OK, and what is stored.</summary>
public sealed class FirstRunTests
{
    /// <summary>
    /// Finds the button by its team and not by its place in the grid; a missing or doubled team
    /// throws.
    /// </summary>
    private static FirstRunTeamButton Team(Ctrl_InicioSeleccionesNombre panel, Seleccion.seleccion team) =>
        panel.lBotonesSeleccion.Single(b => b.seleccion.eSeleccion == team);

    [Theory]
    [InlineData(null, "ge")]
    [InlineData("jp", "jp")]
    public void Ok_without_a_tap_keeps_the_loaded_team_and_stores_the_nickname_shown_and_the_flag(string? stored, string kept)
    {
        using var home = new HomeScreen(p =>
        {
            // In the null row nothing is written, so the key is truly absent and the game falls
            // back on its own team, ge.
            if (stored is not null) p.SetString(PrefKeys.avatar_seleccion_, stored);
        }, firstStart: true);
        var panel = home.Menu.pIniSelecciones;
        Assert.Equal(18, panel.lBotonesSeleccion.Count);
        var shown = panel.inputName.Text;
        Assert.Matches("^Soccer[0-9]{5}$", shown);

        panel.ClickOk();

        var prefs = home.Game.Runtime.SecurePrefs;
        // OK stores the nickname and the flag but not the untouched team: in the null row the team
        // key still reads "unset", although the manager holds ge.
        Assert.Equal((shown, 1, stored ?? "unset"), (prefs.GetString(PrefKeys.name), prefs.GetInt(PrefKeys.seleccion), prefs.GetString(PrefKeys.avatar_seleccion_, "unset")));
        Assert.Equal(kept, GameManager.Instance!.seleccionAct!.eSeleccion.ToString());
        Assert.True(home.Menu.goHome.ActiveSelf);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_taps_leave_only_the_second_team_framed_current_and_stored()
    {
        using var home = new HomeScreen(firstStart: true);
        var panel = home.Menu.pIniSelecciones;
        Team(panel, Seleccion.seleccion.br).ClickSeleccion();
        Team(panel, Seleccion.seleccion.jp).ClickSeleccion();

        var green = new Kickabout.Engine.Rendering.Color(0, 255, 0);
        Assert.Equal([Seleccion.seleccion.jp], panel.lBotonesSeleccion.Where(b => b.imgMarco.Color == green).Select(b => b.seleccion.eSeleccion));
        Assert.Equal("jp", home.Game.Runtime.SecurePrefs.GetString(PrefKeys.avatar_seleccion_));
        Assert.Equal(Seleccion.seleccion.jp, GameManager.Instance!.seleccionAct!.eSeleccion);
        // The label behind the panel follows the tap before OK is pressed. The English name comes
        // from HomeScreen's default en_GB locale.
        Assert.Equal("Japan", home.Menu.txtSeleccion.Text);
    }

    [Fact]
    public void A_typed_nickname_goes_in_through_the_keys_and_an_emptied_one_is_stored_empty()
    {
        using var home = new HomeScreen(firstStart: true);
        var panel = home.Menu.pIniSelecciones;
        var feed = new InputFeed { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        var runtime = home.Game.Runtime;
        // Press and release each get a step of their own, so repeated Backspaces arrive as
        // separate presses and not as one held key.
        void Tap(Key key)
        {
            feed.Press(key);
            runtime.Step(feed: feed);
            feed.Release(key);
            runtime.Step(feed: feed);
        }

        panel.inputName.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click();
        runtime.Step(feed: feed);
        // The generated nickname is "Soccer" and five digits, 6 + 5 = 11 letters to delete.
        for (var i = 0; i < 11; i++) Tap(Key.Backspace);
        feed.TypedText = "Zoë";
        runtime.Step(feed: feed);
        // The feed is used again for the next steps, so its text is emptied to be typed only once.
        feed.TypedText = "";
        Tap(Key.Enter);
        Assert.Equal("Zoë", runtime.SecurePrefs.GetString(PrefKeys.name));
        Assert.Equal("Zoë", home.Menu.txtNombreJugador.Text);

        // With the flag back at 0 the reloaded menu shows the panel again. The panel is then
        // fetched anew, because the reload builds another menu.
        runtime.SecurePrefs.SetInt(PrefKeys.seleccion, 0);
        runtime.Scenes.LoadScene(SceneNames.Menu);
        runtime.Step(2);
        panel = home.Menu.pIniSelecciones;
        Assert.Equal("Zoë", panel.inputName.Text);
        panel.inputName.Text = "";
        panel.ClickOk();
        Assert.Equal("", runtime.SecurePrefs.GetString(PrefKeys.name, "unset"));
    }
}
