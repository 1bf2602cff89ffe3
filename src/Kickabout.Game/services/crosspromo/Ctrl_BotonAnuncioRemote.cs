using System.Collections;
using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Services.CrossPromo;

/// <summary>
/// A rotating cross-promotion button: remote configuration holds a list of games with weights, and each time the
/// button starts it picks one in proportion to them. The component stands on a holder; the button itself is the picture
/// <see cref="imgJuego"/>, hidden until that game's picture has arrived.
/// </summary>
public sealed class Ctrl_BotonAnuncioRemote : Component
{
    public UiImage imgJuego = null!;
    public string sJsonAndroid = "json_android";
    public string sJsonIOS = "json_ios";
    private List<AnuncioRemote> lAnuncios = new();
    private AnuncioRemote? anuncioSelec;

    protected override void Start() => StartCoroutine(CargarRemoteConfig());

    private IEnumerator CargarRemoteConfig()
    {
        while (ServicesManager.Instance is not { isRemoteReady_: true }) yield return new WaitForSecondsRealtime(1f);
        Iniciar();
    }

    public void Iniciar()
    {
        var json = GameManager.Instance!.services_.RemoteConfig.GetValue(sJsonAndroid).StringValue;
        Log.Info("JSON: " + json);
        lAnuncios = AnuncioRemote.LeerLista(json);
        Log.Info("-->Json parsed " + lAnuncios.Count.ToString(CultureInfo.InvariantCulture));
        CargarAnuncioRandom();
    }

    public void CargarAnuncioRandom() => SetAnuncio(Elegir(lAnuncios, Runtime.Random));

    /// <summary>
    /// The index of the entry a draw picks: r from 0 up to the total weight, then the first entry whose running sum
    /// passes r; -1 when nothing can be picked (no entries, or every weight 0).
    /// </summary>
    public static int Elegir(IReadOnlyList<AnuncioRemote> anuncios, Random random)
    {
        var total = 0;
        foreach (var a in anuncios)
        {
            Log.Info("url " + a.link + " img:" + a.img + " prob:" + a.prob.ToString(CultureInfo.InvariantCulture));
            total += a.prob;
        }

        var r = total > 0 ? random.Next(total) : 0;
        Log.Info("-->numR " + r.ToString(CultureInfo.InvariantCulture));
        var sum = 0;
        for (var i = 0; i < anuncios.Count; i++)
        {
            sum += anuncios[i].prob;
            if (sum > r) return i;
        }

        return -1;
    }

    public void SetAnuncio(int iAnuncio)
    {
        Log.Info(">>>Set ANUNCIO " + iAnuncio.ToString(CultureInfo.InvariantCulture));
        if (iAnuncio < 0) return;
        anuncioSelec = lAnuncios[iAnuncio];
        var image = imgJuego;
        PromoPictures.For(Runtime).Load(Runtime, anuncioSelec.img, picture =>
        {
            if (image.GameObject.IsDestroyed) return;
            image.Texture = picture;
            image.GameObject.SetActive(true);
        });
    }

    public void ClickBoton()
    {
        if (anuncioSelec is null) return;
        Log.Info("Cross-promotion opened: " + anuncioSelec.link);
        Runtime.Urls.Open(anuncioSelec.link);
    }
}
