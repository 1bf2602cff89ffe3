/*
 * Holds the interface palette and draws vertical gradients from such colours in code. The menu
 * backdrop is built once and shared, while each direct call to VerticalGradient makes a new
 * texture.
 */
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens;

/// <summary>The game's interface colours and the pictures every screen shares.</summary>
public static class Theme
{
    public static readonly Color SkyTop = Color.Hex("#1E4FD8");
    public static readonly Color SkyBottom = Color.Hex("#35B6F0");
    public static readonly Color Night = Color.Hex("#0B1B4A");
    public static readonly Color Ink = Color.Hex("#13214D");
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color PanelDark = Color.Hex("#0E2A6B").WithAlpha(0.55f);
    public static readonly Color Play = Color.Hex("#36C45A");
    public static readonly Color Accent = Color.Hex("#FFC42E");
    public static readonly Color Secondary = Color.Hex("#5B7CFA");
    public static readonly Color Danger = Color.Hex("#E5484D");
    public static readonly Color Text = Color.White;
    public static readonly Color Outline = Color.Hex("#0D1C48");

    /// <summary>
    /// Built on the first read of BackdropTexture; later reads return the same object, so changing
    /// its pixels would show wherever it is used.
    /// </summary>
    private static readonly Lazy<Texture2D> Backdrop = new(() => VerticalGradient("backdrop", SkyTop, SkyBottom));

    /// <summary>The blue backdrop of the menus.</summary>
    public static Texture2D BackdropTexture => Backdrop.Value;

    /// <summary>
    /// Height must be at least 2, since 1 would make the blend factor 0/0.
    /// </summary>
    public static Texture2D VerticalGradient(string name, Color top, Color bottom, int height = 256)
    {
        var texture = new Texture2D(name, 2, height);
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 lets the last row reach the bottom colour exactly: at 256
            // rows, y = 0 gives 0, 51 gives 0.2 and 255 gives 1.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            texture[0, y] = c;
            texture[1, y] = c;
        }

        return texture;
    }
}
