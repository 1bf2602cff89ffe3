using System.Numerics;
using Kickabout.Engine.Core;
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
    /// <param name="shown">Runs every time the panel is shown.</param>
    public static GameObject Build(GameObject menuCanvas, string name, string titleCode, Action? shown = null)
    {
        var (panel, card) = Home.MenuDialog.Build(menuCanvas, name, new Vector2(760, 480));
        LocalisedText(card, "Title", Top, new Vector2(0, 60), new Vector2(700, 70), titleCode, 44, Theme.Ink);

        void Close() => panel.SetActive(false);
        var close = ClickButton(card, "Close", Bottom, new Vector2(0, -70), new Vector2(260, 84), Theme.Secondary, Close, 24);
        Label(close.GameObject, "common_close", 34);
        UiFocusScope.On(panel, back: Close, first: close);

        if (shown is not null) panel.AddComponent<PanelShown>().shown = shown;
        panel.SetActive(false);
        return panel;
    }
}

/// <summary>Runs an action every time its panel is shown.</summary>
public sealed class PanelShown : Component
{
    public Action? shown;

    protected override void OnEnable() => shown?.Invoke();
}
