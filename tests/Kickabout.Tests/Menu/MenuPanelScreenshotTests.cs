/*
 * Draws menu panels in a real window, saves each picture as a PNG and compares one pixel with the
 * colour expected there. The theory passes a shot name to Prepare, which drives a MenuPanels game
 * into the wanted state and returns an element with its colour; Shoot then draws that same runtime
 * and samples the picture. The "controls" shot goes round Prepare, because its panel is built
 * without the menu. The shot name selects the state and also names the picture, and a name that
 * Prepare has no case for lands in its editor branch.
 */
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu.Settings;
using Kickabout.Tests.Match;
using Kickabout.Tests.Support;
using S = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Menu;

/// <summary>
/// Pictures of the menu's panels in a real window, kept for people to look at: the editor's four sections (the hats just
/// after a purchase), the ranking scrolled to the player's team, the rise notice, the settings in English, Russian and
/// German, and the controls panel built alone. Each is checked for the colour its main element must show.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuPanelScreenshotTests
{
    public static TheoryData<string> Shots => new()
    {
        "editor-teams", "editor-hats-bought", "editor-eyes", "editor-balls", "ranking", "rise", "settings-en", "settings-ru", "settings-de", "controls",
    };

    [SkippableTheory]
    [MemberData(nameof(Shots))]
    public void Each_panel_shows_as_a_player_would_see_it(string shot)
    {
        // Comes before any game or window is made, so a machine without a display reports a skip
        // and not a failure.
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        if (shot == "controls")
        {
            using var alone = MenuPanels.Alone(canvas => ControlsPanel.Create(canvas));
            var controls = alone.Runtime.Scenes.FindObjectsOfType<ControlsPanel>().Single();
            Shoot(alone.Runtime, shot, controls, Kickabout.Game.Screens.Theme.Ink);
            return;
        }

        using var menu = new MenuPanels(coins: 300);
        var gm = GameManager.Instance!;
        var (panel, colour) = Prepare(menu, gm, shot);
        Shoot(menu.Game.Runtime, shot, panel, colour);
    }

    // Sets the scene of the shot; returns the element to check and the colour at its middle.
    private static (Kickabout.Engine.Core.Component, Kickabout.Engine.Rendering.Color) Prepare(MenuPanels menu, GameManager gm, string shot)
    {
        switch (shot)
        {
            case "ranking":
            {
                var teams = RankingDocument.Teams.Where(t => t != S.ge).ToList();
                // Germany, the player's team, is taken out and put back at place 15. The first 14
                // teams get 900 down to 900 - 37 * 13 = 419, Germany 310, and the rest 120, 90, 60
                // and so on, so points keep falling and no position is shared.
                gm.lRankingSeleccion = [.. teams.Take(14).Select((t, i) => new GameManager.rankingSeleccion(900 - 37 * i, 0, t)),
                    new(310, 0, S.ge), .. teams.Skip(14).Select((t, i) => new GameManager.rankingSeleccion(120 - 30 * i, 0, t))];
                // Works on the list assigned just above, so it must follow that assignment and
                // come before the panel opens.
                gm.CalcularPosicionesPaises();
                (gm.algunRanking, gm.tUltimoRanking) = (true, (float)menu.Game.Runtime.Clock.Time);
                menu.Open(menu.Menu.goRankingSelecciones);
                // Gives the list game time to scroll to the player's row before the picture is
                // taken.
                menu.StepSeconds(0.5);
                var mine = menu.Ranking.lPos.Single(r => r.mio);
                return (mine.imgFondo, mine.colorFondoTuSeleccion);
            }

            case "rise":
            {
                // The notice takes its position from this label, so the text must be there before
                // Mostrar runs.
                menu.Menu.txtPosSeleccion.Text = "#3";
                using (menu.Game.Runtime.Enter()) menu.Menu.pCambioRanking.Mostrar(true);
                menu.Step();
                return (menu.Menu.pCambioRanking.lGoSubida[0].GetComponent<UiImage>()!, Kickabout.Game.Screens.Theme.Play);
            }

            case var settings when settings.StartsWith("settings-", StringComparison.Ordinal):
            {
                // "settings-ru" becomes "RU" and then LanguageCode.RU; a suffix that is no member
                // makes Parse throw. The language is set before the panel opens.
                gm.language_ = Enum.Parse<LanguageCode>(settings["settings-".Length..].ToUpperInvariant());
                menu.Open(menu.Menu.goSettings);
                menu.Step(2);
                // Index 1 is the marker that is active while the sound is on.
                return (menu.Settings.aSonidoOp[1].GetComponent<UiImage>()!, Kickabout.Game.Screens.Theme.Play);
            }

            default:
            {
                menu.Open(menu.Menu.goEdit);
                // The place in this array is the tab's number: "editor-eyes" gives 2, so "Tab2" is
                // tapped and section button 2 is checked. The order here must match the order of
                // the tabs.
                var tab = Array.IndexOf(["editor-teams", "editor-hats-bought", "editor-eyes", "editor-balls"], shot);
                menu.Tap("Tab" + tab);
                if (tab == 1)
                {
                    menu.Tap("Hat_party");
                    menu.StepSeconds(0.9);
                }

                menu.Step(2);
                return (menu.Editor.lImgBotonesSecciones[tab], Kickabout.Engine.Rendering.Color.Hex("#FFD65A"));
            }
        }
    }

    /// <summary>
    /// Draws the prepared runtime in a window of its own, then reads back one pixel of the saved
    /// picture. It changes nothing in the panel, so all state must be set beforehand.
    /// </summary>
    private static void Shoot(Runtime runtime, string name, Kickabout.Engine.Core.Component element, Kickabout.Engine.Rendering.Color colour)
    {
        var path = Path.Combine(MatchScreenshotTests.Folder(), $"panel-{name}.png");
        // Removes the picture of an earlier run, so that a capture that fails can't pass on an old
        // file.
        File.Delete(path);
        // The runtime is fed from here, while the window's own events go into a throwaway feed
        // below. A real mouse or keyboard therefore can't disturb the panel.
        var feed = new InputFeed { ScreenSize = WindowShot.Size };
        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            for (var frame = 0; frame < 4; frame++)
            {
                // Asked for ahead of the fourth frame, when three have already been drawn.
                if (frame == 3) platform.RequestScreenshot(path);
                platform.Poll(new InputFeed(), _ => { }, _ => { });
                runtime.RunFrame(Frames.Dt, feed, platform.Draw);
            }
        }

        // Laid out for the same screen size as the feed gave the runtime, so the box lies where
        // the element was drawn.
        var box = element.GetComponent<UiRect>()!.ComputeBox(Canvas.SizeFor(WindowShot.Size));
        // A mark's middle; otherwise just inside the element's left edge, halfway down, clear of its text.
        var x = element.Transform.Children.Count == 0 ? (int)box.Center.X : (int)box.Min.X + 4;
        var at = ComponentShot.Pixel(path, x, (int)box.Center.Y);
        Assert.True(Near(at, colour), $"{name}: {at.R},{at.G},{at.B} where {colour} was expected ({path})");
    }

    /// <summary>
    /// Each channel may differ by up to 39. Against #FFD65A, which is 255,214,90, a red of 216
    /// passes and 215 fails; alpha is not compared.
    /// </summary>
    private static bool Near(Raylib_cs.Color a, Kickabout.Engine.Rendering.Color b) =>
        Math.Abs(a.R - b.R) < 40 && Math.Abs(a.G - b.G) < 40 && Math.Abs(a.B - b.B) < 40;
}
