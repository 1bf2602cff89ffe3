/*
 * Builds the settings screen's objects and ties them to the handlers in the class's other half.
 * Create makes the shaded root, adds the component to it, then fills the card, storing in fields
 * the markers, texts and panels that the handlers later update. The small helpers turn a row or
 * index into a position, so controls line up without a layout component. Values such as language,
 * smoothing and version start empty and are written by the other half when the panel starts or is
 * shown.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Settings;

// The settings' look: a white card with the switches and choosers on the left, the links on the right, the version
// line at the foot, and the controls panel over it all when asked for.
public sealed partial class Ctrl_Settings
{
    /// <summary>
    /// Controls are 56 tall and start 4 below the top of their row, which leaves a gap of 10
    /// between rows.
    /// </summary>
    private const float RowHeight = 66;

    /// <summary>Builds the settings panel, hidden, as a child of <paramref name="canvas"/>.</summary>
    public static Ctrl_Settings Create(GameObject canvas)
    {
        var root = Shade(canvas, "Settings");
        var panel = Image(root, "Card", Center, new Vector2(0, 10), new Vector2(980, 670), Theme.Panel, 30);
        panel.Shadow = 10;
        // The component sits on the root, not the card, so hiding its object takes the shade, the
        // card and the controls panel with it.
        var settings = root.AddComponent<Ctrl_Settings>();
        var p = panel.GameObject;
        var title = LocalisedText(p, "Title", TopLeft, new Vector2(30, 18), new Vector2(500, 56), "settings_title", 40, Theme.Ink);
        title.Align = TextAlign.Left;
        // Every handler here plays its own click (share none), after its action.
        var close = Button(p, "Close", TopRight, new Vector2(-18, 18), new Vector2(70, 70), Theme.Danger, settings.CerrarSettings, 35);
        close.Id = "home_btn";
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(70), "×", 44, Theme.Text);

        var left = Node(p, "Options", TopLeft, new Vector2(30, 96), new Vector2(560, 7 * RowHeight));
        // The marker array is handed over to be filled: Switch writes its two objects into it, so
        // it must already exist with two places.
        var sound = Switch(left, 0, "settings_sound", settings.aSonidoOp, settings.ClickSonido);
        sound.Id = "sound_btn";
        Switch(left, 1, "settings_music", settings.aMusicaOp, settings.ClickMusica).Id = "music_btn";
        // Chooser returns the text between the arrows. It is kept because the handlers rewrite it
        // after each step.
        settings.txtIdioma = Chooser(left, 2, "settings_language", "languaje_btn", settings.ClickCambiarIdioma);
        Switch(left, 3, "settings_full_screen", settings.aPantallaOp, settings.ClickPantallaCompleta).Id = "fullscreen_btn";
        settings.txtSuavizado = Chooser(left, 4, "settings_anti_aliasing", "antialiasing_btn", settings.ClickSuavizado);
        RowLabel(left, 5, "settings_nickname");
        settings.inputNombre = NicknameInput(left, TopLeft, new Vector2(230, 5 * RowHeight + 4), new Vector2(330, 56), "settings_nickname_placeholder");
        // Enter saves the nickname through this event. Text left without Enter is saved by
        // OnDisable when the panel closes.
        settings.inputNombre.Submitted += settings.GuardarNombre;

        var right = Node(p, "Links", TopRight, new Vector2(-30, 104), new Vector2(330, 520));
        var share = LinkButton(right, 0, "share_btn", "settings_share", Theme.Play, settings.ClickShare);
        // The notice hangs on the share button and isn't hidden here: OnEnable hides it at each
        // showing, and ClickShare brings it up for a short time.
        var copied = Image(share.GameObject, "Copied", Bottom, new Vector2(0, 40), new Vector2(260, 38), Theme.Ink, 19);
        Label(copied.GameObject, "common_copied", 22);
        settings.goCopiado = copied.GameObject;
        LinkButton(right, 1, "rate_btn", "settings_rate", Theme.Accent, settings.ClickRate);
        LinkButton(right, 2, "moregames_btn", "settings_more_games", Theme.Secondary, settings.ClickMoreGames);
        LinkButton(right, 3, "controls_btn", "settings_controls", Theme.Secondary, settings.ClickControles);
        // The four links take slots 0 to 3 of 84 each, so this caption begins just below them, at
        // 4 * 84 + 4 = 340.
        LocalisedText(right, "Follow", TopLeft, new Vector2(0, 4 * 84 + 4), new Vector2(330, 40), "settings_follow_us", 24, Theme.Ink.WithAlpha(0.7f));
        Social(right, 0, "facebook_btn", "f", Color.Hex("#1877F2"), settings.PressFacebookButton);
        Social(right, 1, "twitter_btn", "X", Color.Hex("#14171A"), settings.PressTwitterButton);
        Social(right, 2, "instagram_btn", "IG", Color.Hex("#D6297B"), settings.PressInstagramButton);
        Social(right, 3, "tiktok_btn", "TT", Color.Hex("#111111"), settings.PressTiktokButton);

        settings.txtVersion = Text(p, "Version", BottomRight, new Vector2(-30, -16), new Vector2(300, 36), "", 22, Theme.Ink.WithAlpha(0.6f), TextAlign.Right);
        // Parented to the root so that it can cover the card. OnEnable hides it again, so settings
        // closed with it open come back without it.
        settings.goControles = ControlsPanel.Create(root).GameObject;

        // The keys and a gamepad reach every switch and link; back closes the panel as its close button does.
        UiFocusScope.On(root, settings.CerrarSettings, sound);
        root.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Uses the same vertical formula as the controls, so row 2 puts both its label and its control
    /// at 2 * 66 + 4 = 136.
    /// </summary>
    private static void RowLabel(GameObject options, int row, string code)
    {
        var label = LocalisedText(options, "Label" + row, TopLeft, new Vector2(0, row * RowHeight + 4), new Vector2(220, 56), code, 28, Theme.Ink);
        label.Align = TextAlign.Left;
    }

    // A switch: its label and a pill whose "on" and "off" markers the panel shows one at a time.
    private static UiButton Switch(GameObject options, int row, string code, GameObject[] markers, Action onClick)
    {
        RowLabel(options, row, code);
        var button = Button(options, "Switch" + row, TopLeft, new Vector2(230, row * RowHeight + 4), new Vector2(180, 56), Theme.Ink.WithAlpha(0.12f), onClick, 28);
        // In the 180 wide pill, "off" spans 4 to 114 and "on" 66 to 176, so they overlap and only
        // one may show at a time. Their array order, off at 0 and on at 1, is what Marcar relies
        // on.
        var off = Image(button.GameObject, "Off", Left, new Vector2(4, 0), new Vector2(110, 48), Theme.Danger, 24);
        Label(off.GameObject, "settings_off", 22);
        var on = Image(button.GameObject, "On", Right, new Vector2(-4, 0), new Vector2(110, 48), Theme.Play, 24);
        Label(on.GameObject, "settings_on", 22);
        (markers[0], markers[1]) = (off.GameObject, on.GameObject);
        return button;
    }

    // A chooser: its label, the back and forward arrows and the chosen value between them.
    private static UiText Chooser(GameObject options, int row, string code, string id, Action<int> step)
    {
        RowLabel(options, row, code);
        // Across the 560 wide column, the back arrow takes 230 to 286, the value 290 to 500 and
        // the forward arrow 504 to 560.
        var y = row * RowHeight + 4;
        var back = Arrow(options, "Back" + row, new Vector2(230, y), PanelArt.ChevronBack, () => step(-1));
        // Both arrows carry the same id; only the −1 or +1 passed to step tells the directions
        // apart.
        back.Id = id;
        var value = Text(options, "Value" + row, TopLeft, new Vector2(290, y), new Vector2(210, 56), "", 28, Theme.Ink);
        Arrow(options, "Forward" + row, new Vector2(504, y), PanelArt.ChevronForward, () => step(1)).Id = id;
        return value;
    }

    private static UiButton Arrow(GameObject options, string name, Vector2 at, Texture2D chevron, Action onClick)
    {
        var arrow = Button(options, name, TopLeft, at, new Vector2(56, 56), Theme.Secondary, onClick, 28);
        Image(arrow.GameObject, "Chevron", Center, Vector2.Zero, new Vector2(34), Color.White, texture: chevron);
        return arrow;
    }

    /// <summary>
    /// The id serves as both the object's name and the button's Id. Buttons are 68 tall in slots of
    /// 84, leaving 16 between them.
    /// </summary>
    private static UiButton LinkButton(GameObject links, int index, string id, string code, Color color, Action onClick)
    {
        var button = Button(links, id, TopLeft, new Vector2(0, index * 84), new Vector2(330, 68), color, onClick, 34);
        button.Id = id;
        Label(button.GameObject, code, 30);
        return button;
    }

    private static void Social(GameObject links, int index, string id, string mark, Color color, Action onClick)
    {
        // The row starts at 4 * 84 + 52 = 388, under the "follow" caption that ends at 380. Four
        // marks fit the 330 width, the last spanning 252 to 320; a fifth would not.
        var button = Button(links, id, TopLeft, new Vector2(index * 84, 4 * 84 + 52), new Vector2(68, 68), color, onClick, 34);
        button.Id = id;
        Text(button.GameObject, "Mark", Center, Vector2.Zero, new Vector2(68), mark, 30, Theme.Text);
    }
}
