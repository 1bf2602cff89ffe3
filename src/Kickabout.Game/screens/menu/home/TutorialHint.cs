/*
 * Makes the hint a child of the target button, so it is placed relative to it, and sets a text
 * bubble over an arrow whose texture is drawn in code. The pulse is on the hint's root, so bubble
 * and arrow scale together.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>A hint bubble above a button from its left edge, pointing down at its middle and gently pulsing; built hidden.</summary>
public static class TutorialHint
{
    /// <summary>
    /// Drawn on first use and then shared by the hints.
    /// </summary>
    private static readonly Lazy<Texture2D> Arrow = new(() => DownArrow(44, 26));

    public static GameObject Build(UiButton target, string name, string textCode)
    {
        var hint = Node(target.GameObject, name, TopLeft, new Vector2(0, -12), new Vector2(330, 104));
        // Pivoting at the bottom left puts the hint's lower edge 12 above the button's top.
        hint.GetComponent<UiRect>()!.Pivot = new Vector2(0, 1);
        var bubble = Image(hint, "Bubble", TopLeft, Vector2.Zero, new Vector2(330, 80), Theme.Panel, 22);
        bubble.Shadow = 6;
        var text = LocalisedText(bubble.GameObject, "Text", Center, Vector2.Zero, new Vector2(310, 72), textCode, 23, Theme.Ink);
        text.Wrap = true;
        var middle = target.GetComponent<UiRect>()!.Size.X / 2;
        // Half the arrow's 44 is taken off to centre it: a button 188 wide gives 94 - 22 = 72.
        Image(hint, "Arrow", BottomLeft, new Vector2(middle - 22, 0), new Vector2(44, 26), Theme.Panel, texture: Arrow.Value);

        var pulse = hint.AddComponent<TweenUiScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Loops, pulse.LoopType) = (1f, 1.07f, 0.6f, Tween.Forever, TweenLoop.PingPong);
        pulse.Ease = Ease.QuadInOut;
        hint.SetActive(false);
        return hint;
    }

    // A white triangle pointing down, tinted by the image's colour.
    private static Texture2D DownArrow(int width, int height)
    {
        var texture = new Texture2D("hint_arrow", width, height);
        for (var y = 0; y < height; y++)
        {
            var half = width / 2f * (1 - (y + 0.5f) / height);
            for (var x = 0; x < width; x++)
            {
                // Alpha fades over one pixel at the slanted edge: in the last of 26 rows half is
                // about 0.42, so the two middle pixels get alpha 0.42 and the others 0.
                var inside = Math.Clamp(half - MathF.Abs(x + 0.5f - width / 2f) + 0.5f, 0, 1);
                texture[x, y] = Color.White.WithAlpha(inside);
            }
        }

        return texture;
    }
}
