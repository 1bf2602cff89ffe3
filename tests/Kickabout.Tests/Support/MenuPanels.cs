using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Screens.Menu.Editor;
using Kickabout.Game.Screens.Menu.Ranking;
using Kickabout.Game.Screens.Menu.Settings;
using Kickabout.Game.Session;

namespace Kickabout.Tests.Support;

/// <summary>
/// The home screen with its panels, headless, with the services and audio managers a run has: reaches each panel, taps
/// buttons by name and presses keys. <see cref="Alone"/> builds one panel on an empty canvas instead, for a picture.
/// </summary>
public sealed class MenuPanels : IDisposable
{
    public MenuPanels(string? dataDir = null, Catalogue? catalogue = null, int coins = 0, FakeCloudServices? services = null)
    {
        Game = new GameFixture(dataDir: dataDir, catalogue: catalogue, services: services);
        Game.Runtime.Clipboard = Clipboard;
        Game.Load(SceneNames.Menu);
        using (Game.Runtime.Enter())
        {
            ManagerObject.CreateServicesManager(Game.Context);
            ManagerObject.CreateAudioManager();
            if (coins != 0) Kickabout.Game.Core.Manager.GameManager.Instance!.AddMonedas(coins);
        }

        Game.Runtime.StepPacedUntilServicesReady();
    }

    public GameFixture Game { get; }

    public RecordingClipboard Clipboard { get; } = new();

    public InputFeed Feed { get; } = new() { ScreenSize = new Vector2(1280, 720) };

    public Ctrl_Menu Menu => Ctrl_Menu.Instance!;

    public Ctrl_Editor Editor => Menu.goEdit.GetComponent<Ctrl_Editor>()!;

    public Ctrl_RankingPaises Ranking => Menu.goRankingSelecciones.GetComponent<Ctrl_RankingPaises>()!;

    public Ctrl_Settings Settings => Menu.goSettings.GetComponent<Ctrl_Settings>()!;

    /// <summary>The "button_tap" events reported so far, as (screen, button).</summary>
    public IEnumerable<(string Screen, string Button)> Taps =>
        Game.Fake.Events.Where(e => e.Name == "button_tap").Select(e => (e.Parameters[0].Value, e.Parameters[1].Value));

    public void Step(int frames = 1) => Game.Runtime.Step(frames, Feed);

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds, Feed);

    /// <summary>Shows a panel from outside, as its menu button does, and runs a frame.</summary>
    public void Open(GameObject panel)
    {
        using (Game.Runtime.Enter()) panel.SetActive(true);
        Step();
    }

    /// <summary>Clicks the showing button of that object name, as a tap would.</summary>
    public void Tap(string name)
    {
        var button = Game.Runtime.ShownButton(name);
        using (Game.Runtime.Enter()) button.Click();
        Step();
    }

    public void Key(Key key)
    {
        Feed.Press(key);
        Step();
        Feed.Release(key);
        Step();
    }

    public void Dispose()
    {
        Step();
        Game.Dispose();
    }

    /// <summary>A game whose one scene is an empty canvas over the menus' backdrop with the panel <paramref name="build"/> makes, shown.</summary>
    public static GameFixture Alone(Func<GameObject, Component> build, string locale = "en_GB.UTF-8")
    {
        var game = new GameFixture(locale);
        game.Runtime.Scenes.Register("PanelAlone", _ =>
        {
            ManagerObject.CreateGameManager(game.Context);
            var canvas = UiBuilder.Canvas("PanelCanvas");
            var backdrop = UiBuilder.Fill(canvas, "Backdrop").AddComponent<UiImage>();
            backdrop.Texture = Kickabout.Game.Screens.Theme.BackdropTexture;
            build(canvas).GameObject.SetActive(true);
        });
        return game.Load("PanelAlone");
    }
}
