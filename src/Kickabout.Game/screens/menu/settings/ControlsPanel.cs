/*
 * Lays out a fixed table of actions in three columns and shows it over the settings. Create walks
 * Rows once, making one line of texts per entry, and returns the panel hidden. The settings panel
 * keeps its object and activates it on request, while Cerrar, reached by the button or back, only
 * hides it, so the same panel serves each opening.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Settings;

/// <summary>A small panel over the settings listing what each key and gamepad button does; back or its button closes it.</summary>
public sealed class ControlsPanel : Component
{
    // The action's text code, its keys and its gamepad buttons, as the game's actions bind them; "@" starts a key's text code.
    private static readonly (string Code, string Keys, string Pad)[] Rows =
    [
        ("controls_move", "@controls_arrow_keys_wasd", "Left stick / D-pad"),
        ("controls_dash", "Space", "A / RB"),
        ("controls_item", "E", "X / LB"),
        ("controls_navigate", "@controls_arrow_keys", "D-pad / Left stick"),
        ("controls_confirm", "Enter", "A"),
        ("controls_back", "Esc", "B / Back / Start"),
        ("settings_full_screen", "F11", "—"),
    ];

    /// <summary>Builds the panel, hidden, over <paramref name="parent"/>.</summary>
    public static ControlsPanel Create(GameObject parent)
    {
        var panel = Image(parent, "Controls", Center, Vector2.Zero, new Vector2(860, 600), Theme.Ink, 28);
        panel.Shadow = 10;
        // Keeps presses on this panel from reaching the settings controls it covers.
        panel.BlocksPointer = true;
        var controls = panel.AddComponent<ControlsPanel>();
        LocalisedText(panel.GameObject, "Title", Top, new Vector2(0, 20), new Vector2(600, 56), "controls_title", 40, Theme.Text);
        LocalisedText(panel.GameObject, "Keys", TopLeft, new Vector2(330, 88), new Vector2(250, 40), "controls_keys", 26, Theme.Accent);
        LocalisedText(panel.GameObject, "Pad", TopLeft, new Vector2(590, 88), new Vector2(250, 40), "controls_gamepad", 26, Theme.Accent);
        for (var i = 0; i < Rows.Length; i++)
        {
            var (code, keys, pad) = Rows[i];
            // Lines are 50 apart: the first starts at 136 and the seventh at 436, ending at 480.
            // The close button's top edge is at 516, so an eighth line (486 to 530) would run into
            // it unless the panel grows.
            var y = 136 + i * 50;
            var name = LocalisedText(panel.GameObject, "Action" + i, TopLeft, new Vector2(30, y), new Vector2(290, 44), code, 24, Theme.Text);
            name.Align = TextAlign.Left;
            if (keys.StartsWith('@')) LocalisedText(panel.GameObject, "Key" + i, TopLeft, new Vector2(330, y), new Vector2(250, 44), keys[1..], 22, Theme.Text.WithAlpha(0.9f));
            else Text(panel.GameObject, "Key" + i, TopLeft, new Vector2(330, y), new Vector2(250, 44), keys, 22, Theme.Text.WithAlpha(0.9f));
            // The gamepad column has no such marker: its text is shown literally in whatever
            // language is chosen.
            Text(panel.GameObject, "Button" + i, TopLeft, new Vector2(590, y), new Vector2(250, 44), pad, 22, Theme.Text.WithAlpha(0.9f));
        }

        var close = ClickButton(panel.GameObject, "Close", Bottom, new Vector2(0, -20), new Vector2(220, 64), Theme.Secondary, controls.Cerrar, 32);
        Label(close.GameObject, "common_close", 28);
        UiFocusScope.On(panel.GameObject, controls.Cerrar, close);
        panel.GameObject.SetActive(false);
        return controls;
    }

    public void Cerrar() => GameObject.SetActive(false);
}
