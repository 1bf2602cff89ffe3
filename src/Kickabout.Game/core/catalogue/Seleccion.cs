using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Core.Catalogue;

/// <summary>A national team: its identity, name (also its text code), kits, flags and dressings.</summary>
public sealed record Seleccion(
    Seleccion.seleccion eSeleccion,
    string nombre,
    Material matEquipacion1,
    Material matEquipacion2,
    Texture2D sBandera,
    Material matCampo1,
    Material matCampo2,
    Material matPortada,
    Material matBandera,
    Texture2D spriteSeleccionBuscando,
    Gradient colorSerpentinas,
    Texture2D sBanderaGrande,
    Texture2D sMatHome)
{
    /// <summary>The teams; an enumerator's name is its text key in stored keys and in the ranking document.</summary>
#pragma warning disable CS8981 // The lower-case name is the one stored keys and peers use.
    public enum seleccion
    {
        none = 0,
        br = 1,
        es = 2,
        fr = 3,
        ge = 4,
        en = 5,
        it = 6,
        jp = 7,
        mx = 8,
        ne = 9,
        pt = 10,
        usa = 11,
        ar = 12,
        col = 13,
        ecu = 14,
        indi = 15,
        per = 16,
        indo = 17,
        rus = 18,
    }
#pragma warning restore CS8981

    /// <summary>Parses a stored team key, case-sensitively ("ge" parses, "GE" does not).</summary>
    public static bool TryParse(string text, out seleccion value)
    {
        foreach (var v in Enum.GetValues<seleccion>())
        {
            if (v.ToString() == text)
            {
                value = v;
                return true;
            }
        }

        value = seleccion.none;
        return false;
    }
}
