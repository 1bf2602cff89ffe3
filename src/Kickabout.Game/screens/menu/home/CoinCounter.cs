/*
 * Builds the counter's background, icon and amount, and registers the amount text and the whole
 * counter in the menu's fields.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>The coin counter at the top right, left of the quit button: the menu's <c>goMarcMonedas</c>.</summary>
public static class CoinCounter
{
    public static GameObject Build(GameObject home, Ctrl_Menu menu)
    {
        // The quit button reaches 96 in from the right edge, so an offset of 116 leaves a gap of
        // 20.
        var coins = Image(home, "Coins", TopRight, new Vector2(-116, 24), new Vector2(230, 72), Theme.PanelDark, 36);
        Image(coins.GameObject, "CoinIcon", Left, new Vector2(10, 0), new Vector2(56, 56), Color.White, texture: CoinArt.Icon);
        menu.txtMonedas.Add(Text(coins.GameObject, "Amount", Left, new Vector2(74, 0), new Vector2(140, 48), "0", 34, Theme.Text, Engine.UI.TextAlign.Left));
        menu.goMarcMonedas = coins.GameObject;
        return coins.GameObject;
    }
}
