using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Home;

/// <summary>"Quit Kickabout?" with yes and no over the home screen: the menu's <c>goSalir</c>, built hidden.</summary>
public static class QuitQuestion
{
    public static GameObject Build(GameObject canvas, Ctrl_Menu menu)
    {
        var (question, card) = MenuDialog.Build(canvas, "Quit", new Vector2(600, 300));
        LocalisedText(card, "Title", Top, new Vector2(0, 70), new Vector2(560, 70), "menu_quit_question", 40, Theme.Ink);
        var yes = Button(card, "Yes", Bottom, new Vector2(-130, -60), new Vector2(220, 80), Theme.Danger, menu.ClickSalirSi, 22);
        Label(yes.GameObject, "menu_quit_yes", 32);
        var no = Button(card, "No", Bottom, new Vector2(130, -60), new Vector2(220, 80), Theme.Play, menu.ClickSalirNo, 22);
        Label(no.GameObject, "menu_quit_no", 32);
        // Back, like the safe answer, keeps playing.
        UiFocusScope.On(question, back: menu.ClickSalirNo, first: no);
        question.SetActive(false);
        return question;
    }
}
