/*
 * Build assembles the panel's objects and hands their references to a
 * Ctrl_InicioSeleccionesNombre, which runs the panel from then on. No flag buttons exist yet when
 * Build returns: the component's Start clears the grid and calls TeamButton through
 * pfBotonSeleccion for each team of the catalogue. OK and a submitted nickname both end in the
 * component's ClickOk. The camera is a separate object that the component switches on and off with
 * the panel.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.FirstRun;

/// <summary>
/// The first-run panel's view: on the left a card with the welcome, a 6 × 3 grid of flag buttons, the nickname field
/// and OK; the avatar stays in sight on the right, closer through the panel's own camera. Built hidden.
/// </summary>
public static class FirstRunPanel
{
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(112, 84);

    public static Ctrl_InicioSeleccionesNombre Build(GameObject canvas)
    {
        var panel = Fill(canvas, "FirstRun");
        var card = Image(panel, "Card", Left, new Vector2(24, 0), new Vector2(720, 660), Theme.Panel, 30);
        card.Shadow = 10;
        var c = card.GameObject;
        var title = LocalisedText(c, "Title", Top, new Vector2(0, 22), new Vector2(680, 56), "firstrun_title", 40, Theme.Ink);
        title.Outline = null;
        LocalisedText(c, "ChooseTeam", Top, new Vector2(0, 82), new Vector2(680, 36), "firstrun_choose_team", 26, Theme.Secondary);

        var first = panel.AddComponent<Ctrl_InicioSeleccionesNombre>();
        // Cells of 112 by 84 make the grid 672 by 252, so it ends at 378, above the nickname
        // caption at 392.
        first.gridSelecciones = Node(c, "Grid", Top, new Vector2(0, 126), new Vector2(Columns * Cell.X, 3 * Cell.Y));
        first.pfBotonSeleccion = TeamButton;

        LocalisedText(c, "ChooseName", Top, new Vector2(0, 392), new Vector2(680, 36), "firstrun_choose_nickname", 26, Theme.Secondary);
        first.inputName = TextInput(c, "Nickname", Top, new Vector2(0, 436), new Vector2(460, 70), Color.Hex("#EEF2FB"), Theme.Ink, 32);
        first.inputName.Placeholder = "";
        first.inputName.MaxLength = 16;
        var hint = LocalisedText(c, "Hint", Top, new Vector2(0, 512), new Vector2(680, 30), "firstrun_hint", 20, Theme.Ink.WithAlpha(0.6f));
        hint.Outline = null;
        var ok = Button(c, "Ok", Bottom, new Vector2(0, -24), new Vector2(300, 84), Theme.Play, first.ClickOk, 24);
        Label(ok.GameObject, "common_ok", 38);
        first.inputName.Submitted += ok.Click;
        UiFocusScope.On(panel, first: ok);

        // The component's OnEnable uses goCamEditar without a null check, so the camera has to be
        // in place before the panel is shown.
        first.goCamEditar = CloserCamera();
        panel.SetActive(false);
        return first;
    }

    private static FirstRunTeamButton TeamButton(GameObject grid, int index)
    {
        // The centre of the cell, filling rows from the left: index 7 is column 1, row 1, so (168,
        // 126). Indexes 0 to 17 stay inside the grid's three rows.
        var at = new Vector2(index % Columns * Cell.X + Cell.X / 2, index / Columns * Cell.Y + Cell.Y / 2);
        var frame = Image(grid, "Team" + index, TopLeft, at, Cell - new Vector2(10, 10), Color.White, 14);
        // The position is a cell's centre, so the pivot must be central too.
        frame.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        frame.Shadow = 4;
        var button = frame.AddComponent<UiButton>();
        var team = frame.AddComponent<FirstRunTeamButton>();
        team.imgMarco = frame;
        // The frame behind is what changes colour; the flag, 16 smaller each way, leaves 8 of it
        // visible all round.
        team.imgBandera = Image(frame.GameObject, "Flag", Center, Vector2.Zero, Cell - new Vector2(26, 26), Color.White, 8);
        button.Clicked += team.ClickSeleccion;
        button.Clicked += () => Audio.AudioManager.Instance?.PlayClick();
        return team;
    }

    // Nearer the avatar than the menu's camera, so it stands large beside the card.
    private static GameObject CloserCamera()
    {
        var o = new GameObject("CamEditar");
        o.Transform.Position = new Vector3(-0.2f, 1.15f, 5.2f);
        o.Transform.LookAt(new Vector3(-1.05f, 0.85f, 0));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 30;
        camera.Depth = 1;
        camera.Background = Theme.SkyBottom;
        o.SetActive(false);
        return o;
    }
}
