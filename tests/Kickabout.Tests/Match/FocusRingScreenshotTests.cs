using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.UI;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// Pictures of the focus ring on every kind of button, walked there with the keys, kept for people to look at: the
/// menu's play, quick-start and ranking-notice buttons, the searching screen's cancel, the exit question, the rival-left
/// notice, the end screen and the rating prompt. On each, the ring reads as a light band between two dark edges just
/// outside the button, whatever the button's colour and what lies behind it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FocusRingScreenshotTests
{
    public static TheoryData<string> Screens => new() { "menu", "searching", "exit", "rival-left", "end", "rate" };

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void The_ring_reads_clearly_round_each_button_it_is_walked_to(string screen)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var shots = new Shots(screen);
        switch (screen)
        {
            case "menu":
                // The rise/fall notice takes the keys while it shows; back closes it and the ring goes home.
                Ctrl_Menu.Instance!.pCambioRanking.Mostrar(true);
                shots.Walk(Key.Down, "Close", "menu-ranking-notice");
                shots.Walk(Key.Escape, "Play", "menu");
                shots.Walk(Key.Down, "Friends", "menu-friends");
                shots.Walk(Key.Down, "Ranking", "menu-row");
                break;
            case "searching":
                shots.Walk(Key.Down, "Cancel", "searching");
                break;
            case "exit":
                shots.Walk(Key.Escape, "No", "exit-no");
                shots.Walk(Key.Left, "Yes", "exit-yes");
                break;
            case "rival-left":
                shots.Match!.Controller.MostrarJugadorDesconectado();
                shots.Walk(Key.Down, "Ok", "rival-left");
                break;
            case "end":
                shots.Match!.Controller.TerminarPartido(true, false);
                shots.Match.StepSeconds(1);
                shots.Walk(Key.Down, "Rematch", "end-rematch");
                shots.Walk(Key.Left, "Home", "end-home");
                shots.Walk(Key.Right, "Rematch");
                break;
            case "rate":
                shots.Match!.Controller.TerminarPartido(true, false);
                shots.Match.StepSeconds(3);
                shots.Walk(Key.Down, "Later", "rate-later");
                shots.Walk(Key.Left, "Never", "rate-never");
                shots.Walk(Key.Right, "Later");
                shots.Walk(Key.Right, "Rate", "rate-now");
                break;
        }
    }

    /// <summary>A screen in a real window; the window's own pointer never reaches the game, so the ring stays up.</summary>
    private sealed class Shots : IDisposable
    {
        private readonly GameFixture game;
        private readonly InputFeed feed;
        private readonly RaylibPlatform platform;

        public Shots(string screen)
        {
            if (screen == "menu")
            {
                game = new GameFixture().Load(SceneNames.Menu);
                feed = new InputFeed { ScreenSize = WindowShot.Size };
            }
            else
            {
                Match = screen == "searching" ? new MatchScreen() : MatchScreen.AtBall();
                (game, feed) = (Match.Game, Match.Feed);
            }

            platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        }

        public MatchScreen? Match { get; }

        /// <summary>A key press, after which the ring must be on <paramref name="button"/>; then its picture, when named.</summary>
        public void Walk(Key key, string button, string? picture = null)
        {
            feed.Press(key);
            game.Runtime.Step(feed: feed);
            feed.Release(key);
            game.Runtime.StepSeconds(0.3, feed);
            Assert.Equal(button, game.Runtime.Focus.Focused?.Name);
            if (picture is not null) Shoot(picture);
        }

        private void Shoot(string name)
        {
            var path = Path.Combine(MatchScreenshotTests.Folder(), $"focus-{name}.png");
            File.Delete(path);
            var window = new InputFeed();
            for (var frame = 0; frame < 3; frame++)
            {
                if (frame == 2) platform.RequestScreenshot(path);
                platform.Poll(window, _ => { }, _ => { });
                game.Runtime.RunFrame(Frames.Dt, feed, platform.Draw);
            }

            var focused = game.Runtime.Focus.Focused!;
            var nodes = new List<UiNode>();
            UiTree.Collect(game.Runtime, WindowShot.Size, nodes, []);
            var box = nodes.Single(n => n.GameObject == focused.GameObject).Box;
            var picture = Raylib_cs.Raylib.LoadImage(path);
            try
            {
                // Upward from the middle of the button's top edge: a dark edge, the light band, a dark edge, within 20 px.
                var x = (int)box.Center.X;
                var lumas = Enumerable.Range(1, 20).Select(d => Luma(Raylib_cs.Raylib.GetImageColor(picture, x, (int)box.Min.Y - d))).ToList();
                var inner = lumas.FindIndex(l => l <= 110);
                var band = inner < 0 ? -1 : lumas.FindIndex(inner, l => l >= 215);
                var outer = band < 0 ? -1 : lumas.FindIndex(band, l => l <= 110);
                Assert.True(outer > 0, $"{name}: no dark, light, dark ring above {focused.Name}: {string.Join(" ", lumas.Select(l => (int)l))}");
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(picture);
            }
        }

        private static float Luma(Raylib_cs.Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

        public void Dispose()
        {
            platform.Dispose();
            if (Match is not null) Match.Dispose();
            else game.Dispose();
        }
    }
}
