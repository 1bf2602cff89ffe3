using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.Home;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Friends;

/// <summary>
/// Builds the friends panel over the whole screen, hidden: a card with the title, create room on the left, the code
/// box and join room on the right, and the close button; a focus scope whose back closes it. Each button's id is the
/// name its "button_tap" on "friends_screen" reports; scripts reach the code box by its object's name, "Code".
/// </summary>
public static class FriendsPanel
{
    public static Ctrl_PlayFriends Build(GameObject parent)
    {
        var (panel, c) = MenuDialog.Build(parent, "FriendsPanel", new Vector2(900, 470));
        panel.SetActive(false);
        var friends = panel.AddComponent<Ctrl_PlayFriends>();
        LocalisedText(c, "Title", Top, new Vector2(0, 54), new Vector2(760, 60), "friends_title", 46, Theme.Ink);

        // Create: a fresh room.
        LocalisedText(c, "CreateHint", Center, new Vector2(-215, -40), new Vector2(340, 90), "friends_create_hint", 24, Theme.Ink).Wrap = true;
        var create = ClickButton(c, "Create", Center, new Vector2(-215, 95), new Vector2(340, 100), Theme.Play, friends.ClickCreate, 28);
        create.Id = "create_btn";
        Label(create.GameObject, "friends_create", 36);

        LocalisedText(c, "Or", Center, new Vector2(0, 20), new Vector2(80, 40), "friends_or", 26, Theme.Ink.WithAlpha(0.6f));

        // Join: a friend's code.
        LocalisedText(c, "JoinHint", Center, new Vector2(215, -95), new Vector2(340, 60), "friends_join_hint", 22, Theme.Ink).Wrap = true;
        var input = TextInput(c, "Code", Center, new Vector2(215, -20), new Vector2(340, 80), Theme.Secondary.WithAlpha(0.18f), Theme.Ink, 44, 18);
        (input.MaxLength, input.PlaceholderColor) = (GameManager.LargoCodigo, Theme.Ink.WithAlpha(0.4f));
        input.AddComponent<SetPlaceholder>().textCode = "friends_enter_code";
        input.Submitted += friends.ClickJoin;
        friends.inputId = input;
        var join = ClickButton(c, "Join", Center, new Vector2(215, 95), new Vector2(340, 100), Theme.Secondary, friends.ClickJoin, 28);
        join.Id = "join_btn";
        Label(join.GameObject, "friends_join", 36);

        var close = ClickButton(c, "Close", TopRight, new Vector2(-20, 20), new Vector2(70, 70), Theme.Danger, friends.ClickHome, 35);
        close.Id = "home_btn";
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(70, 70), "×", 40, Theme.Text);

        UiFocusScope.On(panel, back: friends.ClickHome, first: create);
        return friends;
    }
}
