using Kickabout.Engine.Prefs;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>A headless game on the home screen, with stored values set before the menu loads and the services up.</summary>
public sealed class HomeScreen : IDisposable
{
    public HomeScreen(Action<EncryptedPrefs>? stored = null, bool firstStart = false, string locale = "en_GB.UTF-8", FakeCloudServices? services = null)
    {
        var prefs = PrefsFile.InMemory();
        if (stored is not null)
        {
            var secure = new EncryptedPrefs(prefs);
            secure.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
            stored(secure);
        }

        Game = new GameFixture(locale, prefs, services: services, firstStart: firstStart);
        using (Game.Runtime.Enter()) ManagerObject.CreateServicesManager(Game.Context);
        Game.Load(SceneNames.Menu);
        // The services come up on a worker, in wall-clock time.
        Game.Runtime.WaitForServices();
    }

    public GameFixture Game { get; }

    public Ctrl_Menu Menu => Ctrl_Menu.Instance!;

    /// <summary>The "button_tap" events' button names, in order.</summary>
    public IEnumerable<string> Taps =>
        Game.Fake.Events.Where(e => e.Name == "button_tap").Select(e => e.Parameters[1].Value);

    public UiButton Button(string name) => Menu.goHome.GetComponentsInChildren<UiButton>().Single(b => b.GameObject.Name == name);

    public void Dispose() => Game.Dispose();
}
