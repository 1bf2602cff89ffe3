using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Localisation;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens;

/// <summary>Interface pieces every screen builds with: localised texts and labels, and buttons that click.</summary>
public static class ScreenUi
{
    /// <summary>A button's label in the current language, filling it with a small inset.</summary>
    public static UiText Label(GameObject button, string textCode, float size)
    {
        var label = Fill(button, "Label", 6).AddComponent<UiText>();
        label.FontSize = size;
        label.Color = Theme.Text;
        label.Outline = Theme.Outline.WithAlpha(0.6f);
        label.AddComponent<SetText>().textCode = textCode;
        return label;
    }

    /// <summary>A text that shows the code's text in the current language.</summary>
    public static UiText LocalisedText(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string textCode, float fontSize, Color color)
    {
        var text = Text(parent, name, anchor, position, size, "", fontSize, color);
        text.AddComponent<SetText>().textCode = textCode;
        return text;
    }

    /// <summary>A panel's root filling the canvas, a shade over what lies beneath that swallows its taps.</summary>
    public static GameObject Shade(GameObject canvas, string name)
    {
        var root = Fill(canvas, name);
        var shade = root.AddComponent<UiImage>();
        shade.Color = Color.Black.WithAlpha(0.45f);
        shade.BlocksPointer = true;
        return root;
    }

    /// <summary>A nickname box: light text on a dark rounded field, its hint in the current language.</summary>
    public static UiTextInput NicknameInput(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string placeholderCode)
    {
        var input = TextInput(parent, "Nickname", anchor, position, size, Theme.Ink.WithAlpha(0.9f), Theme.Text, 30, size.Y / 2);
        input.PlaceholderColor = Theme.Text.WithAlpha(0.5f);
        input.MaxLength = 20;
        input.AddComponent<SetPlaceholder>().textCode = placeholderCode;
        return input;
    }

    /// <summary>A rounded button that plays the click sound, then runs <paramref name="onClick"/>.</summary>
    public static UiButton ClickButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, float cornerRadius = 18) =>
        Button(parent, name, anchor, position, size, color, () =>
        {
            AudioManager.Instance?.PlayClick();
            onClick();
        }, cornerRadius);
}
