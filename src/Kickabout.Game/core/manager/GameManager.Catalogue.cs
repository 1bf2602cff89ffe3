/*
 * Finds catalogue entries by linear search: the first match wins and an unknown id gives null.
 * ObtTraduccion instead needs the text table to be loaded, which SetText and SetPlaceholder check
 * before they call it.
 */
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    public Seleccion? ObtSeleccion(Seleccion.seleccion eSeleccion) => lSelecciones.FirstOrDefault(s => s.eSeleccion == eSeleccion);

    public Ojos? ObtOjos(int iOjos) => lOjos.FirstOrDefault(o => o.iOjos == iOjos);

    public Gorro? ObtGorro(string sGorro) => lGorros.FirstOrDefault(g => string.Equals(g.sIDGorro, sGorro, StringComparison.Ordinal));

    public Pelota? ObtPelota(int iPelota) => lPelotas.FirstOrDefault(p => p.iPelota == iPelota);

    /// <summary>The text of a code in the current language.</summary>
    public string ObtTraduccion(string sCodigo) => textsContainer_!.texts_!.GetText(language_, sCodigo);
}
