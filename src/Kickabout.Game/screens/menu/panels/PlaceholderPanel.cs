using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Panels;

/// <summary>
/// An empty panel over the home screen with its title and a close button, standing in for a panel that is not built
/// yet. It is built hidden; the menu shows it, and the close button or the back action hides it again.
/// </summary>
public static class PlaceholderPanel
{
    public static GameObject Build(GameObject menuCanvas, string name, string titleCode)
    {
        var panel = Fill(menuCanvas, name);
        var shade = panel.AddComponent<UiImage>();
        shade.Color = Color.Black.WithAlpha(0.45f);
        shade.BlocksPointer = true;

        var card = Image(panel, "Card", Center, Vector2.Zero, new Vector2(760, 480), Theme.Panel, 28);
        card.Shadow = 8;
        LocalisedText(card.GameObject, "Title", Top, new Vector2(0, 60), new Vector2(700, 70), titleCode, 44, Theme.Ink);

        void Close() => panel.SetActive(false);
        var close = ClickButton(card.GameObject, "Close", Bottom, new Vector2(0, -70), new Vector2(260, 84), Theme.Secondary, Close, 24);
        close.Id = name.ToLowerInvariant() + "_close_btn";
        Label(close.GameObject, "common_close", 34);
        UiFocusScope.On(panel, back: Close, first: close);

        panel.SetActive(false);
        return panel;
    }
}
