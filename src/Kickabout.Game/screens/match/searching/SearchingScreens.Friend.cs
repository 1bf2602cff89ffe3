using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Session;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Searching;

// The friend screen's extras: the room code under the title, the share button beside cancel (moved aside for it) with the code and a hint
// between the cards, and the "copied" notice in the hint's place.
public static partial class SearchingScreens
{
    private static void BuildRoomCode(Ctrl_Buscando screen)
    {
        var pill = Image(screen.GameObject, "RoomCode", Top, new Vector2(0, 104), new Vector2(330, 54), Theme.Night.WithAlpha(0.55f), 27);
        LocalisedText(pill.GameObject, "Label", Left, new Vector2(20, 0), new Vector2(150, 40), "search_room_code", 24, Theme.Text.WithAlpha(0.85f));
        screen.txtCodigo = Text(pill.GameObject, "Code", Right, new Vector2(-20, 0), new Vector2(150, 44), "", 34, Theme.Accent);
        screen.txtCodigo.Outline = Theme.Outline;
    }

    // The share button with the code and a hint between the cards; hidden until the screen starts for the room's creator.
    private static GameObject BuildShare(Ctrl_Buscando screen)
    {
        screen.goSalir!.GetComponent<Kickabout.Engine.UI.UiRect>()!.Position = new Vector2(-150, -34);
        var share = Fill(screen.GameObject, "Share");
        var button = ClickButton(share, "Button", Bottom, new Vector2(150, -34), CancelSize, Theme.Play, screen.ClickShare, 26);
        Label(button.GameObject, "search_share_code", 30);
        screen.txtCodigo2 = Text(share, "Code", Center, new Vector2(0, CardY + 66), new Vector2(340, 76), "", 64, Theme.Accent);
        screen.txtCodigo2.Outline = Theme.Outline;
        var hint = LocalisedText(share, "Hint", Center, new Vector2(0, CardY + 136), new Vector2(300, 84), "search_share_hint", 24, Theme.Text);
        (hint.Wrap, hint.Outline) = (true, Theme.Outline.WithAlpha(0.6f));
        share.SetActive(false);
        return share;
    }

    private static GameObject BuildCopiedNotice(Ctrl_Buscando screen)
    {
        var notice = Image(screen.GameObject, "Copied", Center, new Vector2(0, CardY + 136), new Vector2(310, 84), Theme.Night.WithAlpha(0.85f), 24);
        LocalisedText(notice.GameObject, "Text", Center, Vector2.Zero, new Vector2(290, 76), "search_code_copied", 24, Color.White).Wrap = true;
        var fade = notice.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, 0.2f);
        notice.AddComponent<Kickabout.Engine.UI.UiGroup>();
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    // Said in place of the searching title when a third device comes to a room that has its two players.
    private static GameObject BuildRoomFull(Ctrl_Buscando screen)
    {
        var notice = Image(screen.GameObject, "RoomFull", Top, new Vector2(0, 24), new Vector2(760, 84), Theme.Danger, 24);
        var text = LocalisedText(notice.GameObject, "Text", Center, Vector2.Zero, new Vector2(730, 76), "search_room_full", 26, Color.White);
        (text.Wrap, text.Outline) = (true, Theme.Outline.WithAlpha(0.6f));
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }
}
