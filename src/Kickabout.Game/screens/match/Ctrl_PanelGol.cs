using System.Collections;
using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The goal celebration panel: streamers in the scorer's colours, its big flag, a goal-for or goal-against
/// look, and the score, whose scorer's number ticks up a moment after the panel opens. Lists by side have
/// entry 0 for side 1 and entry 1 for side 2.
/// </summary>
public sealed class Ctrl_PanelGol : Component
{
    private const float EsperaAnimacion = 1.5f;
    private const float EsperaNumero = 0.6f;

    public List<UiText> lTxtGoles = [];
    public List<int> lGoles = [0, 0];
    public ParticleSystem? partSerpentinas;
    public List<UiImage> lImgBanderas = [];
    public List<GameObject> lGoGolFavor = [];
    public List<GameObject> lGoGolContra = [];
    public List<UiImage> lImgBandera = [];

    /// <summary>A goal for side <paramref name="iEquipo"/>: opens the panel in its colours; its number goes up after 2.1 s.</summary>
    public void GolEquipo(int iEquipo, Gradient colorSerpentinas, Texture2D spriteBandera, bool favor = true)
    {
        lGoles[iEquipo - 1] += 1;
        GameObject.SetActive(true);
        if (partSerpentinas is not null) partSerpentinas.StartColor = colorSerpentinas;
        foreach (var bandera in lImgBanderas) bandera.Texture = spriteBandera;
        StartCoroutine(EsperarAnimSumarGol(iEquipo));
        foreach (var o in lGoGolFavor) o.SetActive(favor);
        foreach (var o in lGoGolContra) o.SetActive(!favor);
        var equipos = Ctrl_Game.Instance?.lImgEquipos ?? [];
        for (var i = 0; i < lImgBandera.Count && i < equipos.Count; i++) lImgBandera[i].Texture = equipos[i].Texture;
    }

    /// <summary>Every side's number shows its goals at once.</summary>
    public void ActualizarPuntuacion()
    {
        for (var i = 0; i < lTxtGoles.Count && i < lGoles.Count; i++) lTxtGoles[i].Text = Numero(lGoles[i]);
    }

    private IEnumerator EsperarAnimSumarGol(int iEquipo)
    {
        var texto = lTxtGoles[iEquipo - 1];
        yield return new WaitForSeconds(EsperaAnimacion);
        texto.GetComponent<Tween>()?.Restart();
        yield return new WaitForSeconds(EsperaNumero);
        texto.Text = Numero(lGoles[iEquipo - 1]);
    }

    private static string Numero(int goles) => goles.ToString(CultureInfo.InvariantCulture);
}
