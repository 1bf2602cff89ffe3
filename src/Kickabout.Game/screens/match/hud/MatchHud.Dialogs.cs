/*
 * Builds the match's two modal dialogs and the pieces they share, which the rating prompt uses as
 * well. Each builder gets a card from Dialog, adds its buttons, puts a focus scope on the card's
 * parent and ends with Hidden. That parent is the whole dimmed screen, so it is the object handed
 * back and the one to activate when the dialog is wanted. Taps go straight to handlers of
 * Ctrl_Game; nothing here opens or closes a dialog once it is built.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The exit confirmation and the rival-left notice: a card over a dimmed screen, with a round badge on its top edge.
public static partial class MatchHud
{
    /// <summary>
    /// The width fits the exit dialog's pair of buttons: 250 wide and centred 140 off the middle,
    /// they leave 30 units between them and 45 at each side.
    /// </summary>
    private static readonly Vector2 CardSize = new(620, 350);
    private static readonly Vector2 DialogButtonSize = new(250, 84);

    private static GameObject BuildExitDialog(GameObject canvas, Ctrl_Game game)
    {
        var card = Dialog(canvas, "ExitDialog", HudArt.Disc("exit", Theme.Secondary), HudArt.Home, "match_exit_title", "match_exit_question");
        DialogButton(card, "Yes", new Vector2(-140, -30), Theme.Danger, "match_exit_yes", game.SalirQueriendo).Id = "exit_btn";
        var no = DialogButton(card, "No", new Vector2(140, -30), Theme.Play, "match_exit_no", game.ClickSalirNo);
        // Back, like "no", keeps playing; the ring starts on it too.
        UiFocusScope.On(card.Transform.Parent!.GameObject, game.ClickSalirNo, no);
        return Hidden(card);
    }

    private static GameObject BuildRivalLeftDialog(GameObject canvas, Ctrl_Game game)
    {
        var card = Dialog(canvas, "RivalLeftDialog", HudArt.Disc("rival_left", Theme.Accent), EffectTextures.Star, "match_rival_left_title", "match_rival_left_body");
        DialogButton(card, "Ok", new Vector2(0, -30), Theme.Play, "match_rival_left_ok", game.ClickOkRivalSalido);
        // No back handler is passed, so OK is the one answer this dialog offers.
        UiFocusScope.On(card.Transform.Parent!.GameObject);
        return Hidden(card);
    }

    // The dialog's whole screen, found from its card, hidden until the controller shows it.
    private static GameObject Hidden(GameObject card)
    {
        // Relies on Dialog making the card a direct child of its screen; a node put between them
        // would be switched off instead of the screen.
        var screen = card.Transform.Parent!.GameObject;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A dialog that swallows taps, fades in and slides its card up; returns the card.</summary>
    private static GameObject Dialog(GameObject canvas, string name, Texture2D badgeDisc, Texture2D badgeIcon, string titleCode, string bodyCode)
    {
        var screen = Fill(canvas, name);
        var dim = screen.AddComponent<UiImage>();
        (dim.Color, dim.BlocksPointer) = (Theme.Night.WithAlpha(0.6f), true);
        // The group and the fade sit on the screen, not the card, so the dim and the card appear
        // together.
        screen.AddComponent<UiGroup>();
        var fade = screen.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, 0.2f);

        var card = Image(screen, "Card", Center, new Vector2(0, 20), CardSize, Theme.Panel, 38);
        card.Shadow = 16;
        // Y grows downwards, so the card rises 70 units from 90 to 20. The end point repeats the
        // card's own position above: change both together, or the card comes to rest somewhere
        // else.
        var slide = card.AddComponent<TweenUiPosition>();
        (slide.From, slide.To, slide.Duration, slide.Ease) = (new Vector2(0, 90), new Vector2(0, 20), 0.35f, Ease.BackOut);

        var badge = Image(card.GameObject, "Badge", Top, new Vector2(0, -52), new Vector2(104), Color.White, 52, badgeDisc);
        badge.Shadow = 8;
        Image(badge.GameObject, "Icon", Center, new Vector2(0, -2), new Vector2(58), Color.White, texture: badgeIcon);
        LocalisedText(card.GameObject, "Title", Top, new Vector2(0, 64), new Vector2(560, 56), titleCode, 42, Theme.Ink).Wrap = true;
        // The body spans 126 to 216 down the card and the buttons start at 350 - 30 - 84 = 236, so
        // a taller body soon runs into them.
        var body = LocalisedText(card.GameObject, "Body", Top, new Vector2(0, 126), new Vector2(540, 90), bodyCode, 28, Theme.Ink.WithAlpha(0.7f));
        body.Wrap = true;
        return card.GameObject;
    }

    private static UiButton DialogButton(GameObject card, string name, Vector2 position, Color color, string textCode, Action onClick)
    {
        var button = ClickButton(card, name, Bottom, position, DialogButtonSize, color, onClick, 28);
        Label(button.GameObject, textCode, 30);
        return button;
    }
}
