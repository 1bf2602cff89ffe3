/*
 * Fills a MenuDialog card with a title, a wrapped message and OK, and returns the hidden dialog
 * for the caller to show. The dialog's shade keeps touches from the home screen beneath.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>The network-error notice over the home screen, with its OK: the menu's <c>goError</c>, built hidden.</summary>
public static class NetErrorNotice
{
    public static GameObject Build(GameObject canvas, Ctrl_Menu menu)
    {
        var (notice, card) = MenuDialog.Build(canvas, "NetError", new Vector2(640, 360));
        LocalisedText(card, "Title", Top, new Vector2(0, 50), new Vector2(600, 60), "neterror_title", 40, Theme.Danger);
        var body = LocalisedText(card, "Body", Center, new Vector2(0, -10), new Vector2(560, 130), "neterror_body", 28, Theme.Ink);
        body.Wrap = true;
        var ok = Button(card, "Ok", Bottom, new Vector2(0, -60), new Vector2(240, 80), Theme.Play, menu.ClickErrorOk, 22);
        Label(ok.GameObject, "common_ok", 34);
        // Back runs the same handler as OK, so both ways out of the notice have the same effect.
        UiFocusScope.On(notice, back: menu.ClickErrorOk, first: ok);
        notice.SetActive(false);
        return notice;
    }
}
