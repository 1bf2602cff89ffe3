using System.Collections;
using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Screens.Match.Hud;

/// <summary>Each time it is shown: "3", "2", "1", each popping in, then the localised "GO!" until it is hidden.</summary>
public sealed class KickOffCountdown : Component
{
    private const float PasoSegundos = 0.55f;
    private const int Desde = 3;

    public UiText? txtNumero;
    public GameObject? goYa;

    protected override void OnEnable() => StartCoroutine(Contar());

    private IEnumerator Contar()
    {
        goYa?.SetActive(false);
        for (var n = Desde; n >= 1; n--)
        {
            Mostrar(txtNumero?.GameObject, n.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(PasoSegundos);
        }

        txtNumero?.GameObject.SetActive(false);
        Mostrar(goYa, null);
    }

    // Shown again so its pop (and anything else that starts on show) plays from the start.
    private void Mostrar(GameObject? o, string? texto)
    {
        if (o is null) return;
        if (texto is not null && o.GetComponent<UiText>() is { } text) text.Text = texto;
        o.SetActive(false);
        o.SetActive(true);
    }
}
