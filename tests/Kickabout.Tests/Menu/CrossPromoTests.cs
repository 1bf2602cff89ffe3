/*
 * Tests the choice and the list reading directly, and the buttons in a running game whose remote
 * settings come from FakeCloudServices and whose pictures come from a local PictureServer. A
 * button's picture is fetched in the background, so those tests step paced frames until it shows.
 * Remote values and pictures are put in place before the game starts; the server's list of
 * requests then tells what was really fetched.
 */
using Kickabout.Engine;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Services;
using Kickabout.Game.Services.CrossPromo;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using SkiaSharp;

namespace Kickabout.Tests.Menu;

/// <summary>The cross-promotion buttons: the weighted choice, the list's reading, and the menu's button against a loopback server.</summary>
public sealed class CrossPromoTests : IDisposable
{
    private readonly PictureServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Entry i gets link and picture number i, so a picked index can be told from its address.
    /// </summary>
    private static List<AnuncioRemote> Weights(params int[] weights) =>
        weights.Select((w, i) => new AnuncioRemote { link = $"https://store.test/{i}", img = $"https://img.test/{i}.png", prob = w }).ToList();

    [Theory]
    [InlineData(new int[0], new[] { -1 })]
    [InlineData(new[] { 0 }, new[] { -1 })]
    [InlineData(new[] { 0, 0 }, new[] { -1 })]
    [InlineData(new[] { 0, 5 }, new[] { 1 })]
    [InlineData(new[] { 5, 0 }, new[] { 0 })]
    [InlineData(new[] { 10, 30, 60 }, new[] { 0, 1, 2 })]
    public void The_weighted_choice_picks_only_entries_with_weight(int[] weights, int[] possible)
    {
        // A fixed seed makes the 400 draws the same on each run. They are many enough for even the
        // weight of 10 in 100 to turn up.
        var random = new Random(7);
        var picked = Enumerable.Range(0, 400).Select(_ => Ctrl_BotonAnuncioRemote.Elegir(Weights(weights), random)).ToList();
        // Equality works both ways: each entry with weight was drawn and none without. An empty
        // list, or weights that sum to 0, gives -1.
        Assert.Equal(possible, picked.Distinct().Order());
    }

    /// <summary>
    /// Weights 10, 30 and 60 give running sums 10, 40 and 100. Draw 9 is below 10 and picks 0; draw
    /// 10 is not, but is below 40, and picks 1; draw 40 picks 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(99, 2)]
    public void A_draw_below_a_running_sum_picks_that_entry(int draw, int expected) =>
        Assert.Equal(expected, Ctrl_BotonAnuncioRemote.Elegir(Weights(10, 30, 60), new FixedDraw(draw)));

    /// <summary>
    /// Text that is no JSON array gives an empty list instead of an exception. Within an array,
    /// unknown fields are ignored, and a missing or wrongly typed field counts as empty or 0 while
    /// its entry stays.
    /// </summary>
    [Theory]
    [InlineData("""[{"link":"a","img":"b","prob":3,"extra":1},{"img":"c"}]""", 2, "a|b|3;|c|0")]
    [InlineData("""{"link":"a"}""", 0, "")]
    [InlineData("not json", 0, "")]
    [InlineData("", 0, "")]
    [InlineData("""[{"link":5,"prob":"x"}]""", 1, "||0")]
    public void The_list_is_read_from_json_keeping_what_is_there(string json, int count, string expected)
    {
        var list = AnuncioRemote.LeerLista(json);
        Assert.Equal(count, list.Count);
        Assert.Equal(expected, string.Join(";", list.Select(a => $"{a.link}|{a.img}|{a.prob}")));
    }

    [Fact]
    public void The_menu_button_shows_once_its_picture_arrives_and_opens_the_link_read_at_the_press()
    {
        server.Put("/promo.png", PictureServer.Png(8, 8, SKColors.Orange));
        var services = new FakeCloudServices();
        services.Remote["url_img_android"] = server.Url("/promo.png");
        services.Remote["url_android"] = "https://store.test/first";
        using var home = new HomeScreen(services: services);
        var remote = home.Menu.goRemote;
        home.Game.Runtime.StepPacedUntil(() => remote.GameObject.ActiveSelf, 20);
        Assert.Equal(8, remote.imgJuego.Texture!.Width);

        // Changed after the picture has arrived: the press must open this address, which proves
        // the link is not kept from the start.
        services.Remote["url_android"] = "https://store.test/changed";
        remote.ClickBoton();
        Assert.Contains("Opening https://store.test/changed", home.Game.Log.Texts);
    }

    [Fact]
    public void A_picture_that_does_not_arrive_leaves_the_menu_button_hidden()
    {
        var services = new FakeCloudServices();
        services.Remote["url_img_android"] = server.Url("/nothing.png");
        using var home = new HomeScreen(services: services);
        // Nothing visible marks a failed download, so the test waits in order: for the request to
        // reach the server, for the background work to end, then a few frames for a result to be
        // applied. Without the first wait the background could look idle before the download had
        // begun.
        home.Game.Runtime.StepPacedUntil(() => server.Requests.Count > 0, 20);
        home.Game.Runtime.WaitForWorkers(() => home.Game.Runtime.Background.WaitAll(TimeSpan.Zero), 10);
        home.Game.Runtime.Step(3);
        Assert.False(home.Menu.goRemote.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_second_start_takes_the_kept_picture_when_the_server_says_it_is_unchanged()
    {
        server.Put("/promo.png", PictureServer.Png(6, 6, SKColors.Teal));
        // Both starts share this folder, the only thing carried from one game to the next besides
        // the server.
        var data = TempDir.Create();
        for (var start = 0; start < 2; start++)
        {
            var services = new FakeCloudServices();
            services.Remote["url_img_android"] = server.Url("/promo.png");
            using var game = new GameFixture(dataDir: data, services: services);
            using (game.Runtime.Enter()) ManagerObject.CreateServicesManager(game.Context);
            game.Load(SceneNames.Menu);
            game.Runtime.StepPacedUntil(() => Ctrl_Menu.Instance!.goRemote.GameObject.ActiveSelf, 20);
        }

        // The first start downloads the picture (200). The second gets 304, which carries no
        // picture, yet its button showed, so the image came from the folder.
        Assert.Equal([200, 304], server.Requests.Select(r => r.Status));
    }

    [Fact]
    public void A_rotating_button_draws_an_entry_shows_its_picture_and_opens_its_link()
    {
        server.Put("/1.png", PictureServer.Png(5, 5, SKColors.Purple));
        var services = new FakeCloudServices();
        // With two dollar signs, single braces are plain JSON and double braces insert the
        // address. The entry with weight 0 names a picture the server does not have.
        services.Remote["json_android"] = $$"""[{"link":"https://store.test/zero","img":"{{server.Url("/0.png")}}","prob":0},{"link":"https://store.test/one","img":"{{server.Url("/1.png")}}","prob":5}]""";
        using var home = new HomeScreen(services: services);
        Ctrl_BotonAnuncioRemote ad;
        using (home.Game.Runtime.Enter())
        {
            ad = CrossPromoButton.BuildRotating(home.Menu.goHome, Kickabout.Engine.UI.UiBuilder.TopLeft, System.Numerics.Vector2.Zero, 100);
        }

        home.Game.Runtime.StepPacedUntil(() => ad.imgJuego.GameObject.ActiveSelf, 20);
        Assert.Contains(">>>Set ANUNCIO 1", home.Game.Log.Texts);
        Assert.Contains("-->Json parsed 2", home.Game.Log.Texts);
        ad.ClickBoton();
        Assert.Contains("Opening https://store.test/one", home.Game.Log.Texts);
        // Only the drawn entry's picture is requested, not those of the whole list.
        Assert.Equal(["/1.png"], server.Requests.Select(r => r.Path));
    }

    /// <summary>
    /// Returns a chosen draw. Only Next(int) is overridden, so Elegir has to draw through that
    /// overload for the expected rows to hold.
    /// </summary>
    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }
}
