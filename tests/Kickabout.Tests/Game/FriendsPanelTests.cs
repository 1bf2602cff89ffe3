/*
 * Works the friends panel as a player would, by button clicks, typed text and keys, and checks the
 * room code and scene that follow. The fixture loads the menu for each test, and one InputFeed
 * carries simulated input into the runtime's frames. Tests open the panel with ClickFriendly, act
 * on it, then step so the scene change can happen. The share button on the match screen tells a
 * created room from a joined one.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Screens.Menu.Friends;
using Kickabout.Game.Session;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

/// <summary>The home screen's friends panel: create a room, or type a friend's code and join it.</summary>
public sealed class FriendsPanelTests : IDisposable
{
    private const string Card = "MenuCanvas/FriendsPanel/Card/";
    private readonly GameFixture game = new GameFixture().Load(SceneNames.Menu);
    private readonly InputFeed feed = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh through the current menu, so it is only usable while the home screen is
    /// loaded.
    /// </summary>
    private static Ctrl_PlayFriends Panel => Ctrl_Menu.Instance!.pFriendsPlay.GetComponent<Ctrl_PlayFriends>()!;

    /// <summary>
    /// Reads the match screen's own instance, so callers first step into the match scene and then
    /// one frame further.
    /// </summary>
    private static bool SharingOffered() => Kickabout.Game.Screens.Match.Ctrl_Game.Instance!.goShare!.ActiveSelf;

    private void Click(string button) => GameObject.Find(Card + button)!.GetComponent<UiButton>()!.Click();

    /// <summary>
    /// The text is handed over for a single frame and lands in the code box only if that box was
    /// clicked first.
    /// </summary>
    private void Type(string text)
    {
        feed.TypedText = text;
        game.Runtime.Step(1, feed);
    }

    /// <summary>
    /// Press and release each get their own frame, so calling this repeatedly makes separate key
    /// presses instead of one held key.
    /// </summary>
    private void Key(Key key)
    {
        feed.Press(key);
        game.Runtime.Step(1, feed);
        feed.Release(key);
        game.Runtime.Step(1, feed);
    }

    [Fact]
    public void Create_starts_a_friend_match_in_a_fresh_room_that_this_device_created()
    {
        Ctrl_Menu.Instance!.ClickFriendly();
        Click("Create");
        game.Runtime.Step();

        var gm = GameManager.Instance!;
        // The code is generated, so only its form can be checked: six capital letters or digits.
        Assert.Matches("^[A-Z0-9]{6}$", gm.sCodijoJuego);
        Assert.Equal((true, GameMode.AutoHostOrClient, SceneNames.Game), (gm.modoAmigos, gm.currentGameMode, game.Runtime.Scenes.Active.Name));
        game.Runtime.Step();
        Assert.True(SharingOffered(), "the creator's searching screen offers the share button");
    }

    [Theory]
    [InlineData("k7q2zx", "K7Q2ZX")]
    [InlineData("ñandú1", "ÑANDÚ1")] // taken as typed: a room nobody else is in
    [InlineData("ABC1234567", "ABC123")] // no more than a code's six
    public void A_typed_code_is_joined_in_upper_case(string typed, string room)
    {
        Ctrl_Menu.Instance!.ClickFriendly();
        game.Runtime.Step();
        Click("Code");
        Type(typed);
        Click("Join");
        game.Runtime.Step();

        var gm = GameManager.Instance!;
        Assert.Equal((room, true, SceneNames.Game), (gm.sCodijoJuego, gm.modoAmigos, game.Runtime.Scenes.Active.Name));
        game.Runtime.Step();
        Assert.False(SharingOffered(), "joining by code never offers the share button");
    }

    [Fact]
    public void Backspace_takes_back_the_last_character_and_an_empty_box_joins_nothing()
    {
        Ctrl_Menu.Instance!.ClickFriendly();
        game.Runtime.Step();
        Assert.Equal("Enter code", Panel.inputId.Display.Text);
        Click("Code");
        Type("ab");
        Assert.Equal("ab", Panel.inputId.Text);
        // Three presses for two characters: the last one meets an empty box and must do no harm.
        Key(Kickabout.Engine.Input.Key.Backspace);
        Key(Kickabout.Engine.Input.Key.Backspace);
        Key(Kickabout.Engine.Input.Key.Backspace);
        Assert.Equal("", Panel.inputId.Text);

        Click("Join");
        // Several frames pass so that even a delayed scene change would be noticed.
        game.Runtime.Step(3);
        Assert.Equal((SceneNames.Menu, false), (game.Runtime.Scenes.Active.Name, GameManager.Instance!.modoAmigos));
    }

    [Fact]
    public void The_keys_work_the_panel_back_closes_it_and_confirm_on_the_rings_start_creates_a_room()
    {
        Assert.False(Panel.GameObject.ActiveSelf);
        Ctrl_Menu.Instance!.ClickFriendly();
        game.Runtime.Step();
        Assert.True(Panel.GameObject.ActiveInHierarchy);
        // Escape closes only the panel; the home screen underneath stays active.
        Key(Kickabout.Engine.Input.Key.Escape);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(SceneNames.Menu, game.Runtime.Scenes.Active.Name);

        Ctrl_Menu.Instance.ClickFriendly();
        game.Runtime.Step();
        Key(Kickabout.Engine.Input.Key.Down); // the first key only shows the ring, on create
        Assert.Equal("create_btn", game.Runtime.Focus.Focused?.Id);
        Key(Kickabout.Engine.Input.Key.Right);
        Assert.Equal("join_btn", game.Runtime.Focus.Focused?.Id);
        // Moves the ring back from join to create, so that Enter presses create. The share button
        // at the end confirms that a room was created and not joined.
        Key(Kickabout.Engine.Input.Key.Left);
        Key(Kickabout.Engine.Input.Key.Enter);
        game.Runtime.Step(2);
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);
        Assert.True(SharingOffered());
    }
}
