using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Practice;

/// <summary>
/// The practice pitch's interface on its own canvas: the home button at the top left, the footballer's name and goals
/// at the top centre, and the controls in a line along the bottom. The back action goes home.
/// </summary>
public static class PracticeHud
{
    public static GameObject Build(PracticeController controller)
    {
        var canvas = Canvas("PracticeCanvas");
        canvas.SetActive(false);
        // The arrows run the footballer here; back goes home, as the home button does.
        UiFocusScope.On(canvas, PracticeController.IrAlMenu, navigable: false);
        BuildHomeButton(canvas, controller);
        BuildBoard(canvas, controller);
        BuildHint(canvas);
        canvas.SetActive(true);
        return canvas;
    }

    public static void BuildHomeButton(GameObject canvas, PracticeController controller)
    {
        var home = ClickButton(canvas, "Home", TopLeft, new Vector2(24, 20), new Vector2(88), Color.White, controller.ClickSalir, 44);
        home.GetComponent<UiImage>()!.Texture = HudArt.Disc("home", Theme.Secondary);
        Image(home.GameObject, "Icon", Center, new Vector2(0, -2), new Vector2(50, 50), Color.White, texture: HudArt.Home);
    }

    /// <summary>The name on the left of a dark board, the goals in a white box on its right.</summary>
    public static void BuildBoard(GameObject canvas, PracticeController controller)
    {
        var board = Image(canvas, "Board", Top, new Vector2(0, 14), new Vector2(520, 96), Theme.Night.WithAlpha(0.9f), 32);
        board.Shadow = 10;
        controller.txtNombre = Text(board.GameObject, "Nickname", Left, new Vector2(28, 0), new Vector2(300, 60), "", 34, Theme.Text, TextAlign.Left);
        LocalisedText(board.GameObject, "GoalsLabel", Right, new Vector2(-112, 0), new Vector2(110, 40), "practice_goals", 24, Theme.Accent)
            .Align = TextAlign.Right;
        var box = Image(board.GameObject, "GoalsBox", Right, new Vector2(-14, 0), new Vector2(84, 74), Color.White, 20);
        controller.txtGoles = Text(box.GameObject, "Goals", Center, new Vector2(0, 2), new Vector2(84, 74), "0", 60, Theme.Ink);
    }

    public static void BuildHint(GameObject canvas)
    {
        var strip = Image(canvas, "Hint", Bottom, new Vector2(0, -18), new Vector2(1040, 52), Theme.PanelDark, 26);
        LocalisedText(strip.GameObject, "Text", Center, Vector2.Zero, new Vector2(1020, 44), "practice_hint", 24, Theme.Text);
    }
}
