/*
 * Builds interface objects in code, each with a UiRect that places it. Node is the base: Image,
 * Text, Button and TextInput call it for the object and its rectangle, then add and set their own
 * components. Those four return the main component, while Canvas, Node and Fill return the object,
 * ready to be passed as the parent of further calls.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>Short ways to build interface trees in code.</summary>
public static class UiBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent's size with y running down: 0 is the left or top edge, 1
    /// the right or bottom, so (0.5, 1) is the middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A root canvas filling the window.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        // Made without a parent, unlike the objects of the other methods, because a canvas is the
        // root of its tree.
        var o = new GameObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<UiRect>().Fill();
        return o;
    }

    /// <summary>An empty rectangle, placed at an anchor of its parent.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent.Transform);
        o.AddComponent<UiRect>().At(anchor, position, size);
        return o;
    }

    /// <summary>A rectangle filling its parent, inset on every side.</summary>
    public static GameObject Fill(GameObject parent, string name, float inset = 0)
    {
        var o = new GameObject(name, parent.Transform);
        o.AddComponent<UiRect>().Fill(inset);
        return o;
    }

    public static UiImage Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float cornerRadius = 0, Texture2D? texture = null)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Texture = texture;
        return image;
    }

    public static UiText Text(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name, anchor, position, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> runs on every click.</summary>
    public static UiButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, float cornerRadius = 18)
    {
        // The background and the button sit on one object, so the box that is drawn is also the
        // box that is pressed.
        var o = Node(parent, name, anchor, position, size);
        var background = o.AddComponent<UiImage>();
        background.Color = color;
        background.CornerRadius = cornerRadius;
        background.Shadow = 6;
        var button = o.AddComponent<UiButton>();
        // UiButton raises this only while it is interactable, whether the press comes from the
        // pointer, the keys or a call to Click.
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A one-line text field: a rounded box that takes clicks and the focus ring, its text inset at the left.</summary>
    public static UiTextInput TextInput(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, Color textColor, float fontSize, float cornerRadius = 14)
    {
        var o = Node(parent, name, anchor, position, size);
        var box = o.AddComponent<UiImage>();
        box.Color = background;
        box.CornerRadius = cornerRadius;
        // Makes the field a target for the pointer and a stop for the focus ring, which moves only
        // between objects with a UiButton. No click handler is attached here.
        o.AddComponent<UiButton>();
        // The text gets its own child object, shifted 18 units from the left edge and 36 narrower
        // than the field: a field 300 wide holds text 264 wide. The field must therefore be wider
        // than 36 units.
        var display = Node(o, "Text", Left, new Vector2(18, 0), new Vector2(size.X - 36, size.Y)).AddComponent<UiText>();
        display.FontSize = fontSize;
        display.Align = TextAlign.Left;
        var input = o.AddComponent<UiTextInput>();
        input.Display = display;
        // The text colour is handed to the input, not set on the display, while font size and
        // alignment go straight to the display.
        input.TextColor = textColor;
        input.Text = "";
        return input;
    }
}
