/*
 * Steps the game from the splash through the loading screen to the menu and checks what is shown,
 * heard and reported on the way. Times are game-clock seconds, so the results depend on frames
 * stepped and not on the speed of the machine, except where a test waits for the services or for
 * synthesized music. Scene objects are looked up by path, and only once their scene is active.
 */
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Session;
using Kickabout.Services.Analytics;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

public class StartUpScreensTests
{
    [Fact]
    public void TheSplashLeadsToTheLoadingScreenWhoseBarRunsAboutThreeSecondsIntoTheMenu()
    {
        using var game = new GameFixture();
        using var log = new LogCapture(game.Runtime);
        game.Load(SceneNames.Splash);
        var splashEnd = game.Runtime.StepUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.Loading);
        Assert.InRange(splashEnd, SplashTimeline.LeaveAt - 0.1, SplashTimeline.LeaveAt + 0.1);

        var bar = GameObject.Find("LoadingCanvas/BarTrack/Bar")!.GetComponent<UiImage>()!;
        var start = game.Runtime.Clock.Time;
        var fills = new List<(double At, float Fill)>();
        var fadeShownAt = double.NaN;
        while (game.Runtime.Scenes.Active.Name == SceneNames.Loading)
        {
            game.Runtime.Step();
            // The step may just have switched to the menu. Leaving here keeps the samples to
            // frames on which the loading screen is still active.
            if (game.Runtime.Scenes.Active.Name != SceneNames.Loading) break;
            fills.Add((game.Runtime.Clock.Time - start, bar.FillAmount));
            // NaN means the fade has not been seen yet. If it never appears, NaN sorts below 2.45
            // and the range check further down fails.
            if (double.IsNaN(fadeShownAt) && GameObject.Find("LoadingCanvas/Fade") is not null) fadeShownAt = game.Runtime.Clock.Time - start;
            // Stops the loop if the scene never changes; without it the test would run for ever.
            Assert.True(game.Runtime.Clock.Time - start < 10, "the loading screen never ended");
        }

        var total = game.Runtime.Clock.Time - start;
        Assert.Equal(SceneNames.Menu, game.Runtime.Scenes.Active.Name);
        // The bar stays empty for the first half second, the fade appears at about 2.5 seconds and
        // the menu follows at about 3.
        Assert.InRange(total, 2.95, 3.1);
        Assert.InRange(fadeShownAt, 2.45, 2.55);
        Assert.All(fills.Where(f => f.At < 0.5), f => Assert.Equal(0f, f.Fill));
        // The fills equal their own sorted copy, which means the bar never moves back.
        Assert.Equal(fills.Select(f => f.Fill).Order(), fills.Select(f => f.Fill));
        Assert.InRange(fills[^1].Fill, 0.99f, 1f);
        Assert.Contains(log.Texts, l => l.StartsWith("<Completo-> ", StringComparison.Ordinal));

        var order = log.Texts.Where(l => l.StartsWith("Scene loaded: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Scene loaded: Splash", "Scene loaded: Loading", "Scene loaded: Menu"], order);
    }

    [Fact]
    public void TheMenuPlaysItsMusicAndThePlayButtonClicksAndReportsItsTap()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Splash);
        game.Runtime.StepUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.Menu);
        game.Runtime.Step();
        // The tap is reported with a parameter list, a form that is lost and not queued before the
        // services are ready, so the click has to wait for them.
        game.Runtime.WaitForServices();
        var audio = Kickabout.Game.Audio.AudioManager.Instance!;
        // The menu loop is synthesized on a worker and joins the menu once it is made.
        game.Runtime.StepPacedUntil(audio.IsMusicPlaying, 30);

        GameObject.Find("MenuCanvas/Home/Play")!.GetComponent<UiButton>()!.Click();
        // The click reports its tap at once but the scene changes only on the next step, so the
        // menu is still active here.
        Assert.Equal(SceneNames.Menu, game.Runtime.Scenes.Active.Name);
        var tap = Assert.Single(game.Fake.Events, e => e.Name == "button_tap");
        Assert.Equal([new Parameter("button_screen_name", "home_screen"), new Parameter("button_name", "play_btn")], tap.Parameters);
        game.Runtime.Step();
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// Of these rows only A = 1 with B = 0 keeps the sound off; absent gates count as open.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)] // a fresh install: both gates absent
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, true)]
    public void TheSplashSoundPlaysBehindItsGate(int? gateA, int? gateB, bool plays)
    {
        using var game = new GameFixture();
        // A null row leaves the key unwritten, which is not the same as storing 0. Both keys are
        // written before the splash loads, so that it finds them.
        if (gateA is { } a) game.Runtime.Prefs.SetInt(PrefKeys.SplashSoundGateA, a);
        if (gateB is { } b) game.Runtime.Prefs.SetInt(PrefKeys.SplashSoundGateB, b);
        game.Load(SceneNames.Splash);
        var source = GameObject.Find("SplashCanvas")!.GetComponent<AudioSource>()!;
        Assert.False(source.IsPlaying);
        // Steps just past the moment the sound is due; the check before it shows that loading
        // alone does not start it.
        game.Runtime.StepSeconds(SplashTimeline.SoundAt + 0.05);
        Assert.Equal(plays, source.IsPlaying);
    }
}
