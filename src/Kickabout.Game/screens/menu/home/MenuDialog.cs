using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>A dialog over the home screen: a shade that takes every touch, and a white card in the middle.</summary>
public static class MenuDialog
{
    public static (GameObject Dialog, GameObject Card) Build(GameObject canvas, string name, Vector2 size)
    {
        var dialog = Fill(canvas, name);
        var shade = dialog.AddComponent<UiImage>();
        shade.Color = Color.Black.WithAlpha(0.5f);
        shade.BlocksPointer = true;
        var card = Image(dialog, "Card", Center, Vector2.Zero, size, Theme.Panel, 28);
        card.Shadow = 10;
        return (dialog, card.GameObject);
    }
}
