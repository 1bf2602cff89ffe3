namespace Kickabout.Game.Screens.Menu.Panels;

/// <summary>
/// The panels the home screen opens, one builder per file. Each builds its panel hidden on the menu's canvas and
/// returns its object, which the menu keeps in its slot and shows from its button.
/// </summary>
public static partial class MenuPanels;
