/*
 * Drives the editor panel on the menu through MenuPanels and checks each action in up to three
 * places: the running GameManager, the stored prefs and the widgets' own state. Tests open the
 * panel first with menu.Open, then act by tab, key or a direct call on a component, and step
 * frames where the result needs them. Clicks and closings called directly on a component run
 * inside Runtime.Enter(). Cases that spend coins use the Priced catalogue, and Item turns a
 * button's name into the button and its ownership key.
 */
using System.Globalization;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.Editor;
using Kickabout.Tests.Support;
using S = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Menu;

/// <summary>The editor and shop on the home screen: choosing, buying, storing, and what it does to the menu.</summary>
public sealed class EditorShopTests
{
    // The shipped catalogue, with a ball and a pair of eyes priced for the cases below.
    private static readonly Catalogue Priced = PricedCatalogue();

    /// <summary>
    /// Each with expression makes a copy, so only ball 3 and eyes 4 differ from what Build
    /// returned. An id that matches nothing would leave the list as shipped, and the priced cases
    /// would then lose the 50 and 120 they count on.
    /// </summary>
    private static Catalogue PricedCatalogue()
    {
        var shipped = CatalogueContent.Build();
        return shipped with
        {
            Pelotas = [.. shipped.Pelotas.Select(b => b.iPelota == 3 ? b with { precio = 50 } : b)],
            Ojos = [.. shipped.Ojos.Select(o => o.iOjos == 4 ? o with { precio = 120 } : o)],
        };
    }

    /// <summary>
    /// Looked up on each use and not kept, because every test builds a new game and the restart
    /// test builds two.
    /// </summary>
    private static GameManager Gm => GameManager.Instance!;

    /// <summary>The shop button of that name, and the key that records its purchase.</summary>
    private static (Ctrl_BotonTienda Button, string OwnedKey) Item(Ctrl_Editor editor, string name)
    {
        // The three lists are pooled, so Single below throws if a name is missing or occurs twice
        // in them. Team buttons are not among them.
        IEnumerable<Ctrl_BotonTienda> all = [.. editor.lBotonesGorros, .. editor.lBotonesOjos, .. editor.lBotonesPelotas];
        // Everything after the first underscore is the id: "Hat_cap" gives "cap", "Ball_3" gives
        // "3".
        var id = name[(name.IndexOf('_') + 1)..];
        // The id is added to whichever prefix the switch picks, so "Eyes_4" gives ojos_ followed
        // by 4. A prefix other than Hat or Eyes is taken for a ball.
        var key = name.Split('_')[0] switch { "Hat" => PrefKeys.gorro_, "Eyes" => PrefKeys.ojos_, _ => PrefKeys.pelota_ } + id;
        return (all.Single(b => b.GameObject.Name == name), key);
    }

    /// <summary>
    /// The two Ball_3 rows sit on either side of the price, 50 and 49. In the Eyes_4 row 200 - 120
    /// leaves 80, which shows that the price is taken off and the balance is not simply emptied.
    /// </summary>
    public static TheoryData<string, int, bool, int> Purchases => new()
    {
        // button, coins before, bought and chosen, coins after
        { "Hat_cap", 0, true, 0 },      // free: no coins asked and no key written
        { "Ball_3", 50, true, 0 },      // priced 50: the whole balance
        { "Ball_3", 49, false, 49 },    // one short: nothing at all
        { "Eyes_4", 200, true, 80 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_tap_buys_with_enough_coins_and_chooses_in_the_same_tap_and_otherwise_changes_nothing(string name, int coins, bool bought, int after)
    {
        using var menu = new MenuPanels(catalogue: Priced, coins: coins);
        menu.Open(menu.Menu.goEdit);
        var editor = menu.Editor;
        var prefs = menu.Game.Runtime.SecurePrefs;
        var (button, key) = Item(editor, name);
        // A function and not a value, so that it reads the manager after the tap. Eyes and balls
        // have numeric ids, written out culture-free to compare with the text cut from the
        // button's name.
        Func<string?> chosen = name.Split('_')[0] switch
        {
            "Hat" => () => Gm.gorroAct?.sIDGorro,
            "Eyes" => () => Gm.ojoAct?.iOjos.ToString(CultureInfo.InvariantCulture),
            _ => () => Gm.pelotaAct?.iPelota.ToString(CultureInfo.InvariantCulture),
        };
        // The choice has one key per kind, with the id as its value, whereas ownership has one key
        // per item.
        var storedKey = name.Split('_')[0] switch { "Hat" => PrefKeys.avatar_gorro_, "Eyes" => PrefKeys.avatar_ojos_, _ => PrefKeys.avatar_pelota_ };
        string Stored() => prefs.GetString(storedKey, "");
        var id = name[(name.IndexOf('_') + 1)..];
        // Read before the tap, since a purchase hides the price as well and a bought item could
        // then not be told from a free one.
        var free = !button.goPrecio.ActiveSelf;
        var sounds = AudioManager.Instance!.fxSources_.Count;

        using (menu.Game.Runtime.Enter()) button.ClickSeleccion();
        menu.Step();

        Assert.Equal(after, Gm.ObtMonedas());
        // Compares two truths: a refused tap must leave something other than this item chosen.
        Assert.Equal(bought, chosen() == id);
        Assert.Equal(bought ? id : "", Stored());
        Assert.Equal(bought, button.comprado);
        Assert.Equal(!bought, button.goPrecio.ActiveSelf);
        // The fallback -1 stands for a key that was never written. Only a paid purchase writes 1,
        // so the free cap and the refused ball both read -1.
        Assert.Equal(bought && !free ? 1 : -1, prefs.GetInt(key, -1));
        Assert.Equal(bought, button.goTick.ActiveSelf);
        // A refused tap must also be silent, so the number of effect sources may not grow.
        if (!bought) Assert.Equal(sounds, AudioManager.Instance!.fxSources_.Count);
        // The home screen's ball wears the current skin at once.
        Assert.Same(Gm.pelotaAct!.material, menu.Menu.mrPelota.Material);
    }

    [Fact]
    public void A_bought_item_stays_owned_after_a_restart()
    {
        // Both games use this folder, and the first is disposed before the second opens, so
        // whatever the second knows has come through the stored data.
        var dataDir = TempDir.Create();
        using (var first = new MenuPanels(dataDir, Priced, coins: 60))
        {
            first.Open(first.Menu.goEdit);
            using (first.Game.Runtime.Enter()) Item(first.Editor, "Ball_3").Button.ClickSeleccion();
        }

        // No coins are given this time: the 10 checked below is the stored rest of 60 - 50. The
        // same catalogue keeps the ball priced, so its hidden price tag comes from ownership.
        using var again = new MenuPanels(dataDir, Priced);
        again.Open(again.Menu.goEdit);
        var (ball, _) = Item(again.Editor, "Ball_3");
        Assert.True(ball.comprado);
        Assert.False(ball.goPrecio.ActiveSelf);
        Assert.True(ball.goTick.ActiveSelf);
        Assert.Equal(10, Gm.ObtMonedas());
    }

    [Fact]
    public void Choosing_a_team_stores_its_name_frames_it_alone_and_shows_its_position_on_the_menu()
    {
        using var menu = new MenuPanels();
        // Set before the editor opens, with jp in third place, which is the "#3" expected on the
        // menu.
        Gm.lRankingSeleccion = [new(90, 1, S.br), new(50, 2, S.ge), new(10, 3, S.jp)];
        menu.Open(menu.Menu.goEdit);
        menu.Tap("Tab0");
        menu.Tap("Team_jp");

        Assert.Equal("jp", menu.Game.Runtime.SecurePrefs.GetString(PrefKeys.avatar_seleccion_, ""));
        Assert.Equal(S.jp, Gm.seleccionAct!.eSeleccion);
        Assert.Equal("#3", menu.Menu.txtPosSeleccion.Text);
        // Full green without red marks the chosen frame. Comparing the whole list also catches a
        // second team left framed.
        Assert.Equal(["Team_jp"], menu.Editor.lBotonesSeleccion.Where(b => b.imgMarco.Color.G == 255 && b.imgMarco.Color.R == 0).Select(b => b.GameObject.Name));
    }

    [Fact]
    public void The_first_showing_marks_the_hint_done_builds_the_grids_at_the_hats_and_a_later_one_keeps_the_section()
    {
        using var menu = new MenuPanels();
        // The hint is switched on by hand so that its disappearance below is caused by opening the
        // editor.
        using (menu.Game.Runtime.Enter()) menu.Menu.goTutoEditar.SetActive(true);
        menu.Open(menu.Menu.goEdit);
        using (menu.Game.Runtime.Enter()) menu.Editor.CerrarEditor();
        menu.Step();

        Assert.Equal(1, menu.Game.Runtime.SecurePrefs.GetInt(PrefKeys.tuto_editar, 0));
        Assert.False(menu.Menu.goTutoEditar.ActiveSelf);
        Assert.Same(menu.Editor, Ctrl_Editor.Instance);
        // Each grid must hold one button per catalogue entry, in the order teams, hats, eyes,
        // balls that the section numbers follow.
        Assert.Equal([Gm.lSelecciones.Count, Gm.lGorros.Count, Gm.lOjos.Count, Gm.lPelotas.Count],
            [menu.Editor.lBotonesSeleccion.Count, menu.Editor.lBotonesGorros.Count, menu.Editor.lBotonesOjos.Count, menu.Editor.lBotonesPelotas.Count]);
        Assert.Equal(1, menu.Editor.seccionAct);
        Assert.False(menu.Editor.goCamEditar.ActiveSelf);

        menu.Open(menu.Menu.goEdit);
        menu.Tap("Tab3");
        using (menu.Game.Runtime.Enter()) menu.Editor.CerrarEditor();
        menu.Open(menu.Menu.goEdit);
        Assert.Equal(3, menu.Editor.seccionAct);
        Assert.Equal([false, false, false, true], menu.Editor.lScrolls.Select(s => s.GameObject.ActiveSelf));
        // Each tab's picture is looked up in the sprite list: 0 for a resting tab, 1 for the
        // current one. A picture from elsewhere would give -1 and fail.
        Assert.Equal([0, 0, 0, 1], menu.Editor.lImgBotonesSecciones.Select(i => menu.Editor.lSpritesSeccion.IndexOf(i.Texture!)));
        Assert.True(menu.Editor.goCamEditar.ActiveSelf);
    }

    [Theory]
    [InlineData("  Zé Pelé  ")]
    [InlineData("")]
    public void Closing_the_editor_stores_the_nickname_exactly_as_typed(string typed)
    {
        using var menu = new MenuPanels();
        menu.Open(menu.Menu.goEdit);
        Assert.Equal(Gm.sNombre, menu.Editor.inputName.Text);
        menu.Editor.inputName.Text = typed;
        using (menu.Game.Runtime.Enter()) menu.Editor.CerrarEditor();

        Assert.Equal(typed, Gm.sNombre);
        // A second reader opens the file while the game is still running, so closing the editor
        // must itself have written the name to disk. It needs the same password and salt to read
        // the values.
        var reopened = new EncryptedPrefs(PrefsFile.Open(Path.Combine(menu.Game.DataDir, "prefs.json")));
        reopened.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
        // The fallback "unset" separates an empty nickname that was stored from a key that was
        // never written.
        Assert.Equal(typed, reopened.GetString(PrefKeys.name, "unset"));
    }

    [Fact]
    public void The_keys_reach_the_last_item_of_a_section_and_the_list_follows_the_ring_into_view()
    {
        using var menu = new MenuPanels();
        menu.Open(menu.Menu.goEdit);
        var scroll = menu.Editor.lScrolls[1];
        var canvas = Kickabout.Engine.UI.Canvas.SizeFor(menu.Feed.ScreenSize);
        // The first press shows the ring on the hats' tab; from there down the grid's rows, then along the last one.
        menu.Key(Kickabout.Engine.Input.Key.Down);
        Assert.Equal("Tab1", menu.Game.Runtime.Focus.Focused?.Name);
        // Tab1 lies outside the grid, so the first Down has to enter it, and the loop checks every
        // stop from there on.
        Kickabout.Engine.Input.Key[] walk = [.. Enumerable.Repeat(Kickabout.Engine.Input.Key.Down, 3), .. Enumerable.Repeat(Kickabout.Engine.Input.Key.Right, 2)];
        foreach (var key in walk)
        {
            menu.Key(key);
            var focused = menu.Game.Runtime.Focus.Focused!;
            Assert.True(focused.Transform.IsChildOf(scroll.Content.Transform), $"{key} left the grid for {focused.Name}");
            var box = focused.GetComponent<Kickabout.Engine.UI.UiRect>()!.ComputeBox(canvas);
            var view = scroll.GetComponent<Kickabout.Engine.UI.UiRect>()!.ComputeBox(canvas);
            // Only the vertical edges count, with 0.01 allowed for rounding.
            Assert.True(box.Min.Y >= view.Min.Y - 0.01f && box.Max.Y <= view.Max.Y + 0.01f, $"{focused.Name} at {box} outside {view}");
        }

        Assert.Equal("Hat_crown", menu.Game.Runtime.Focus.Focused?.Name);
        // Proves that the list really scrolled. If all the hats fitted at once, the checks in the
        // loop would pass without any scrolling.
        Assert.True(scroll.Offset.Y > 0);
        menu.Key(Kickabout.Engine.Input.Key.Enter);
        // The crown costs more than the empty purse holds: confirm on it changes nothing.
        Assert.Equal(Gorro.None, Gm.gorroAct!.sIDGorro);
    }

    [Fact]
    public void A_purchase_counts_the_editors_coins_down_to_the_new_balance_with_the_coin_sound()
    {
        using var menu = new MenuPanels(catalogue: Priced, coins: 60);
        menu.Open(menu.Menu.goEdit);
        var counter = menu.Editor.monedas!;
        Assert.Equal("60", counter.txtMonedas!.Text);
        using (menu.Game.Runtime.Enter()) Item(menu.Editor, "Ball_3").Button.ClickSeleccion();

        var heard = false;
        var shown = new HashSet<string>();
        // Sound and passing figures last only some frames, so each of the 150 steps is sampled.
        for (var t = 0; t < 150; t++)
        {
            menu.Step();
            heard |= counter.as_Coin!.IsPlaying;
            shown.Add(counter.txtMonedas.Text);
        }

        Assert.Equal("10", counter.txtMonedas.Text);
        Assert.True(heard, "the coin sound");
        // At least one figure strictly between 10 and 60 must appear, so a jump straight to the
        // new balance fails.
        Assert.Contains(shown, t => int.Parse(t, CultureInfo.InvariantCulture) is > 10 and < 60);
    }
}
