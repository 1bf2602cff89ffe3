/*
 * Holds the fixed data from which the team pictures are made, built once when the class is first
 * used. Each row goes through Team and Kit, which turn hex strings into colours and return
 * immutable-style records. TeamArt walks the array to make one record per team in the same order,
 * and the painters read colours and kits from the row they are given. An exception while a row is
 * being built would surface as a TypeInitializationException at the first use of the table.
 */
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Core.Catalogue.Seleccion;

namespace Kickabout.Game.Content.Art;

/// <summary>The eighteen teams in their enumeration order, with their colours and kits.</summary>
internal static class TeamTable
{
    /// <summary>
    /// Only the reference is readonly: the array and each row's Colours array are shared by their
    /// readers and must not be written to. Row order sets the order of TeamArt's list, while crowd
    /// seeds come from the id, so moving a row leaves its crowds unchanged. Colour order matters
    /// too: stripes and streamers follow it, and TeamColours.Signature falls back to the first
    /// lively one. Germany's white shirt and black accent and trim all fail that test, as does the
    /// flag's #1A1A1A, so its signature is #DD0000.
    /// </summary>
    public static readonly TeamLook[] Teams =
    [
        Team(seleccion.br, "Brazil", ["#FFDF00", "#009C3B", "#002776"],
            Kit("#FFD400", "#00A04A", KitPattern.Pinstripes, "#F2C200", "#1F4FB8"),
            Kit("#1F4FB8", "#FFD400", KitPattern.Plain, "#1F4FB8", "#F7F7F4")),
        Team(seleccion.es, "Spain", ["#C60B1E", "#FFC400"],
            Kit("#C8102E", "#FFC400", KitPattern.Fade, "#8E0A20", "#1C2A5A"),
            Kit("#F4F1E6", "#C8102E", KitPattern.ChestBand, "#C8102E", "#F4F1E6")),
        Team(seleccion.fr, "France", ["#0055A4", "#FFFFFF", "#EF4135"],
            Kit("#1C2C5B", "#F7F7F4", KitPattern.ChestBand, "#EF4135", "#F7F7F4"),
            Kit("#F7F7F4", "#1C2C5B", KitPattern.Pinstripes, "#DCE5F4", "#1C2C5B")),
        Team(seleccion.ge, "Germany", ["#1A1A1A", "#DD0000", "#FFCE00"],
            Kit("#F7F7F4", "#1A1A1A", KitPattern.ChestBand, "#1A1A1A", "#1A1A1A"),
            Kit("#2B2B30", "#FFCE00", KitPattern.Chevron, "#DD0000", "#2B2B30")),
        Team(seleccion.en, "England", ["#FFFFFF", "#CE1124"],
            Kit("#F7F7F4", "#CE1124", KitPattern.Plain, "#F7F7F4", "#1C2C5B"),
            Kit("#CE1124", "#F7F7F4", KitPattern.Pinstripes, "#B80E20", "#F7F7F4")),
        Team(seleccion.it, "Italy", ["#009246", "#FFFFFF", "#CE2B37"],
            Kit("#1F63C6", "#F7F7F4", KitPattern.Shoulders, "#17499A", "#F7F7F4"),
            Kit("#F7F7F4", "#1F63C6", KitPattern.Chevron, "#1F63C6", "#1F63C6")),
        Team(seleccion.jp, "Japan", ["#FFFFFF", "#BC002D"],
            Kit("#1B2F72", "#F7F7F4", KitPattern.Fade, "#3A63C8", "#1B2F72"),
            Kit("#F7F7F4", "#BC002D", KitPattern.Plain, "#F7F7F4", "#F7F7F4")),
        Team(seleccion.mx, "Mexico", ["#006847", "#FFFFFF", "#CE1126"],
            Kit("#00774F", "#F7F7F4", KitPattern.Shoulders, "#00563A", "#F7F7F4"),
            Kit("#F2EFE6", "#00774F", KitPattern.Chevron, "#CE1126", "#00774F")),
        Team(seleccion.ne, "Netherlands", ["#AE1C28", "#FFFFFF", "#21468B"],
            Kit("#FF7A00", "#1E1E24", KitPattern.Pinstripes, "#F06E00", "#F7F7F4"),
            Kit("#1C2C5B", "#FF7A00", KitPattern.Plain, "#1C2C5B", "#1C2C5B")),
        Team(seleccion.pt, "Portugal", ["#006600", "#FF0000"],
            Kit("#C8102E", "#0B7A3B", KitPattern.Shoulders, "#0B7A3B", "#C8102E"),
            Kit("#0F3D2E", "#C8102E", KitPattern.Pinstripes, "#1A5240", "#0F3D2E")),
        Team(seleccion.usa, "USA", ["#B22234", "#FFFFFF", "#3C3B6E"],
            Kit("#F7F7F4", "#1C2C5B", KitPattern.Hoops, "#D83A4A", "#1C2C5B"),
            Kit("#1C2C5B", "#F7F7F4", KitPattern.Chevron, "#D83A4A", "#1C2C5B")),
        Team(seleccion.ar, "Argentina", ["#74ACDF", "#FFFFFF", "#F6B40E"],
            Kit("#F7F7F4", "#1E1E24", KitPattern.Stripes, "#7CB4E4", "#1E1E24"),
            Kit("#2E2A6E", "#7CB4E4", KitPattern.Pinstripes, "#3A3680", "#2E2A6E")),
        Team(seleccion.col, "Colombia", ["#FCD116", "#003893", "#CE1126"],
            Kit("#FCD116", "#003893", KitPattern.Fade, "#F5A800", "#003893"),
            Kit("#14235A", "#FCD116", KitPattern.Chevron, "#CE1126", "#14235A")),
        Team(seleccion.ecu, "Ecuador", ["#FFDD00", "#034EA2", "#ED1C24"],
            Kit("#FFDD00", "#034EA2", KitPattern.Chevron, "#034EA2", "#034EA2"),
            Kit("#034EA2", "#FFDD00", KitPattern.Pinstripes, "#0A44A0", "#F7F7F4")),
        Team(seleccion.indi, "India", ["#FF9933", "#FFFFFF", "#138808"],
            Kit("#1F5FAD", "#FF9933", KitPattern.Shoulders, "#FF9933", "#F7F7F4"),
            Kit("#F7F7F4", "#FF9933", KitPattern.ChestBand, "#138808", "#1F5FAD")),
        Team(seleccion.per, "Peru", ["#D91023", "#FFFFFF"],
            Kit("#F7F7F4", "#D91023", KitPattern.Sash, "#D91023", "#F7F7F4"),
            Kit("#D91023", "#F7F7F4", KitPattern.Sash, "#F7F7F4", "#D91023")),
        Team(seleccion.indo, "Indonesia", ["#CE1126", "#FFFFFF"],
            Kit("#CE1126", "#F7F7F4", KitPattern.Pinstripes, "#B50E21", "#F7F7F4"),
            Kit("#F7F7F4", "#CE1126", KitPattern.Chevron, "#CE1126", "#CE1126")),
        Team(seleccion.rus, "Russia", ["#FFFFFF", "#0039A6", "#D52B1E"],
            Kit("#D52B1E", "#F7F7F4", KitPattern.ChestBand, "#0039A6", "#F7F7F4"),
            Kit("#F7F7F4", "#0039A6", KitPattern.Pinstripes, "#E1E8F6", "#0039A6")),
    ];

    /// <summary>
    /// Home comes before away, and both have the same type, so swapping them compiles and silently
    /// exchanges the team's kits. Colours keep the order in which they are listed.
    /// </summary>
    private static TeamLook Team(seleccion id, string name, string[] colours, KitStyle home, KitStyle away) =>
        new(id, name, colours.Select(Color.Hex).ToArray(), home, away);

    /// <summary>
    /// Four of the arguments are plain strings, so the compiler can't catch a mix-up: the order is
    /// shirt, trim, pattern, accent, shorts. The accent is required even for Plain, where the rows
    /// repeat the shirt colour; Signature then simply tests the same colour twice before it moves
    /// on to the trim.
    /// </summary>
    private static KitStyle Kit(string shirt, string trim, KitPattern pattern, string accent, string shorts) =>
        new(Color.Hex(shirt), Color.Hex(trim), pattern, Color.Hex(accent), Color.Hex(shorts));
}
