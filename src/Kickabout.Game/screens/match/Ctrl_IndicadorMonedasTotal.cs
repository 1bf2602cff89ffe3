using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Match;

/// <summary>A coin total (the end screen's, the shop's): it counts from the old total to the new one, with a coin sound as it goes.</summary>
public sealed class Ctrl_IndicadorMonedasTotal : Component
{
    private const float EsperaInicio = 0.5f;
    private const float Duracion = 1.1f;
    private const float EntreMonedas = 0.09f;

    public UiText? txtMonedas;
    public AudioSource? as_Coin;

    /// <summary>A little pop of the counter as the count ends.</summary>
    public TweenUiScale? pop;

    /// <summary>The pill at the top right of <paramref name="screen"/>, as on the menu: a coin and the total.</summary>
    public static Ctrl_IndicadorMonedasTotal Create(GameObject screen, Vector2? position = null)
    {
        var pill = Image(screen, "CoinTotal", TopRight, position ?? new Vector2(-24, 24), new Vector2(210, 76), Screens.Theme.PanelDark, 38);
        var counter = pill.AddComponent<Ctrl_IndicadorMonedasTotal>();
        Image(pill.GameObject, "Coin", Left, new Vector2(10, 0), new Vector2(58), Color.White, texture: CoinArt.Icon);
        counter.txtMonedas = Text(pill.GameObject, "Value", Left, new Vector2(80, 2), new Vector2(120, 60), "0", 40, Screens.Theme.Text, TextAlign.Left);
        counter.txtMonedas.Outline = Screens.Theme.Outline.WithAlpha(0.5f);
        counter.as_Coin = pill.AddComponent<AudioSource>();
        counter.as_Coin.Clip = SoundBank.Instance.Coin;
        counter.pop = pill.AddComponent<TweenUiScale>();
        (counter.pop.From, counter.pop.To, counter.pop.Duration, counter.pop.Ease) = (1.25f, 1f, 0.35f, Ease.BackOut);
        counter.pop.PlayOnEnable = false;
        return counter;
    }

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
