using System.Collections;
using System.Globalization;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Match;

/// <summary>The end screen's coin total: it counts up from the old total to the new one, with a coin sound as it goes.</summary>
public sealed class Ctrl_IndicadorMonedasTotal : Component
{
    private const float EsperaInicio = 0.5f;
    private const float Duracion = 1.1f;
    private const float EntreMonedas = 0.09f;

    public UiText? txtMonedas;
    public AudioSource? as_Coin;

    /// <summary>A little pop of the counter as the count ends.</summary>
    public TweenUiScale? pop;

    /// <summary>Counts from <paramref name="desde"/> up to the game manager's total, on the game clock.</summary>
    public void Contar(int desde)
    {
        StopAllCoroutines();
        StartCoroutine(Contando(desde));
    }

    public void ActualizarMonedas() => Mostrar(GameManager.Instance?.ObtMonedas() ?? 0);

    /// <summary>The coin sound, only while sound is on.</summary>
    public void PlayCoin()
    {
        if (AudioManager.Instance is { } audio && audio.GetVolume()) as_Coin?.Play();
    }

    private IEnumerator Contando(int desde)
    {
        Mostrar(desde);
        yield return new WaitForSeconds(EsperaInicio);
        var hasta = GameManager.Instance?.ObtMonedas() ?? desde;
        var t = 0f;
        var sonado = -EntreMonedas;
        while (t < Duracion)
        {
            t += Runtime.Clock.DeltaTime;
            Mostrar(desde + (int)((hasta - desde) * MathF.Min(1f, t / Duracion)));
            if (t - sonado >= EntreMonedas)
            {
                PlayCoin();
                sonado = t;
            }

            yield return null;
        }

        ActualizarMonedas();
        pop?.Restart();
    }

    private void Mostrar(int monedas)
    {
        if (txtMonedas is not null) txtMonedas.Text = monedas.ToString(CultureInfo.InvariantCulture);
    }
}
