using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Menu.Editor;

namespace Kickabout.Game.Screens.Menu.Panels;

public static partial class MenuPanels
{
    /// <summary>
    /// Builds the editor and shop, hidden, on the home screen's canvas: the menu's `goEdit`. It is the editor's instance
    /// from the start, so the first-run panel's team buttons reach it before it was ever shown.
    /// </summary>
    public static GameObject BuildEditor(GameObject menuCanvas, Ctrl_Menu menu)
    {
        var editor = Ctrl_Editor.Create(menuCanvas, menu.figuraJug.Transform);
        Ctrl_Editor.Instance = editor;
        return editor.GameObject;
    }
}
