/*
 * Builds two rows in one bar and stores the nickname field and the three choices in the menu's
 * fields. The buttons call the menu's start methods, or the game manager for practice, while the
 * field and the choices report changes through events to the menu's handlers. The choices list the
 * catalogue's entries in catalogue order.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>
/// The quick-start buttons (host, client, shared, single, practice) and the direct controls (a nickname field and
/// team, hat and eyes choices), above the bottom row: the menu's <c>goBotPrueba</c>, shown only when the build asks.
/// </summary>
public static class QuickStartBar
{
    public static GameObject Build(GameObject home, Ctrl_Menu menu, Content.Art.Catalogue catalogue, bool shown)
    {
        // The bottom row of home buttons reaches 108 up, so the bar starts 16 above it.
        var bar = Node(home, "QuickStart", BottomLeft, new Vector2(24, -124), new Vector2(850, 132));
        QuickButton(bar, "Host", 0, "menu_test_host", menu.StartGameHost);
        QuickButton(bar, "Client", 1, "menu_test_client", menu.StartGameClient);
        QuickButton(bar, "Shared", 2, "menu_test_shared", menu.StartGameShared);
        QuickButton(bar, "Single", 3, "menu_test_single", menu.ClickPrueba);
        // Looks the game manager up at the click, not while the bar is built.
        QuickButton(bar, "Practice", 4, "menu_test_practice", () => GameManager.Instance!.StartPractice());

        menu.txtNombre = TextInput(bar, "Name", TopLeft, Vector2.Zero, new Vector2(250, 56), Theme.Panel, Theme.Ink, 24);
        menu.txtNombre.Changed += menu.SetNombre;
        menu.ddSeleccion = Choice(bar, "TeamChoice", 0, catalogue.Selecciones.Select(s => s.eSeleccion.ToString()), menu.ActualizarEquipo);
        menu.ddGorro = Choice(bar, "HatChoice", 1, catalogue.Gorros.Select(g => g.sIDGorro), menu.ActualizarGorro);
        menu.ddOjos = Choice(bar, "EyesChoice", 2, catalogue.Ojos.Select(o => o.iOjos.ToString(System.Globalization.CultureInfo.InvariantCulture)), menu.ActualizarOjos);
        // The bar is built even when not shown, so the menu's txtNombre and choice fields are set
        // either way.
        bar.SetActive(shown);
        return bar;
    }

    private static void QuickButton(GameObject bar, string name, int index, string textCode, Action onClick)
    {
        var button = Button(bar, name, BottomLeft, new Vector2(index * 170, 0), new Vector2(156, 56), Theme.Secondary, onClick, 16);
        Label(button.GameObject, textCode, 24);
    }

    private static MenuChoice Choice(GameObject bar, string name, int index, IEnumerable<string> options, Action onChange)
    {
        // The button's own action is empty: onChange hangs on MenuChoice's Changed event. The 270
        // clears the nickname field, 250 wide, and index 2 ends at 270 + 340 + 156 = 766 of the
        // bar's 850.
        var button = Button(bar, name, TopLeft, new Vector2(270 + index * 170, 0), new Vector2(156, 56), Theme.PanelDark, () => { }, 16);
        var choice = button.AddComponent<MenuChoice>();
        choice.options.AddRange(options);
        choice.label = Text(button.GameObject, "Value", Center, Vector2.Zero, new Vector2(150, 50), "", 22, Color.White);
        choice.Changed += onChange;
        return choice;
    }
}
