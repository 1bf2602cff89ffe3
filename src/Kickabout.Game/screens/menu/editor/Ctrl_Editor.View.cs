using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Screens.Match;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Menu.Editor;

// The editor's look: a white card on the right (the avatar stands free on the left, framed by the editor's camera) with
// the title, the coins and the close button, the four section tabs, the section's scrolling grid and the nickname box.
public sealed partial class Ctrl_Editor
{
    private static readonly string[] TabCodes = ["editor_tab_teams", "editor_tab_hats", "editor_tab_eyes", "editor_tab_balls"];

    private static readonly Lazy<Texture2D> TabOff = new(() => Theme.VerticalGradient("editor_tab_off", Color.Hex("#6F8BF0"), Color.Hex("#5573E4"), 8));
    private static readonly Lazy<Texture2D> TabOn = new(() => Theme.VerticalGradient("editor_tab_on", Color.Hex("#FFD65A"), Color.Hex("#F5B418"), 8));

    /// <summary>The camera's place beside the avatar: the figure stands in the left third of the picture, larger than on the home screen.</summary>
    private static readonly Vector3 CameraFromFigure = new(-1.9f, 1.05f, 6.5f);

    /// <summary>
    /// Builds the editor, hidden, as a child of <paramref name="canvas"/>; its camera looks at <paramref name="figure"/>
    /// when one is given (on an empty canvas there is none).
    /// </summary>
    public static Ctrl_Editor Create(GameObject canvas, Transform? figure = null)
    {
        var panel = Image(canvas, "Editor", Right, new Vector2(-24, 20), new Vector2(780, 660), Theme.Panel, 30);
        panel.Shadow = 10;
        panel.BlocksPointer = true;
        var editor = panel.AddComponent<Ctrl_Editor>();
        editor.goCamEditar = BuildCamera(figure);

        var title = LocalisedText(panel.GameObject, "Title", TopLeft, new Vector2(30, 18), new Vector2(360, 56), "editor_title", 40, Theme.Ink);
        title.Align = TextAlign.Left;
        editor.monedas = Ctrl_IndicadorMonedasTotal.Create(panel.GameObject, new Vector2(-104, 14));
        var close = ClickButton(panel.GameObject, "Close", TopRight, new Vector2(-18, 18), new Vector2(70, 70), Theme.Danger, editor.CerrarEditor, 35);
        Text(close.GameObject, "X", Center, Vector2.Zero, new Vector2(70), "×", 44, Theme.Text);

        var tabs = Node(panel.GameObject, "Tabs", Top, new Vector2(0, 100), new Vector2(720, 60)).AddComponent<UiTabs>();
        (tabs.NormalLook, tabs.SelectedLook) = (TabOff.Value, TabOn.Value);
        editor.lSpritesSeccion.AddRange([TabOff.Value, TabOn.Value]);
        for (var i = 0; i < TabCodes.Length; i++)
        {
            var tab = Button(tabs.GameObject, "Tab" + i, TopLeft, new Vector2(i * 182, 0), new Vector2(172, 56), Color.White, () => { }, 20);
            var image = tab.GetComponent<UiImage>()!;
            Label(tab.GameObject, TabCodes[i], 26);
            tabs.Add(tab, image);
            editor.lImgBotonesSecciones.Add(image);
        }

        tabs.TabClicked += editor.ActualizarSeccion;
        for (var i = 0; i < TabCodes.Length; i++) BuildSection(panel.GameObject, editor, i == 0 ? Ctrl_BotonSeleccion.CellSize : Ctrl_BotonTienda.CellSize);

        var nickname = LocalisedText(panel.GameObject, "NicknameLabel", BottomLeft, new Vector2(30, -26), new Vector2(200, 56), "editor_nickname", 28, Theme.Ink);
        nickname.Align = TextAlign.Left;
        editor.inputName = NicknameInput(panel.GameObject, BottomLeft, new Vector2(230, -24), new Vector2(420, 60), "editor_nickname_placeholder");

        // The keys and a gamepad reach every tab and item; back closes the editor as its close button does.
        UiFocusScope.On(panel.GameObject, editor.CerrarEditor, tabs.Tabs[1]);
        panel.GameObject.SetActive(false);
        return editor;
    }

    // One section: a scroll view with its bar, whose content is the grid of item buttons.
    private static void BuildSection(GameObject panel, Ctrl_Editor editor, Vector2 cell)
    {
        var view = Node(panel, "Section" + editor.lScrolls.Count, Top, new Vector2(0, 172), new Vector2(740, 390));
        Image(view, "Well", TopLeft, Vector2.Zero, Vector2.Zero, Color.Hex("#E9EEFB"), 20).GetComponent<UiRect>()!.Fill();
        var content = Node(view, "Grid", TopLeft, Vector2.Zero, new Vector2(0, 0));
        var contentRect = content.GetComponent<UiRect>()!;
        contentRect.AnchorMax = new Vector2(1, 0);
        var grid = content.AddComponent<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (cell, new Vector2(16, 16), 18);
        var bar = Image(view, "Bar", TopRight, Vector2.Zero, new Vector2(10, 60), Theme.Ink.WithAlpha(0.35f), 5);
        var scroll = view.AddComponent<UiScrollView>();
        (scroll.Content, scroll.ScrollBar) = (contentRect, bar.GetComponent<UiRect>());
        editor.lScrolls.Add(scroll);
        editor.lGrids.Add(grid);
    }

    private static GameObject BuildCamera(Transform? figure)
    {
        var o = new GameObject("CamEditar", figure?.Parent);
        var at = figure?.Position ?? Vector3.Zero;
        o.Transform.Position = at + CameraFromFigure;
        o.Transform.LookAt(at + CameraFromFigure with { Y = 0.85f, Z = 0 });
        var camera = o.AddComponent<Camera>();
        (camera.FieldOfView, camera.Depth, camera.Background) = (30, 1, Theme.SkyBottom);
        o.SetActive(false);
        return o;
    }
}
