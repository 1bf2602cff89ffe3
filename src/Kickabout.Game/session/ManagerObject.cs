using Kickabout.Engine.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Session;

/// <summary>The long-lived managers' object, carried by the first screens; a second copy removes itself.</summary>
public static class ManagerObject
{
    public static GameObject Create(SceneContext context)
    {
        var o = new GameObject("GameManager");
        o.SetActive(false);
        var manager = o.AddComponent<GameManager>();
        manager.settings_ = context.Settings;
        manager.auth_ = context.Auth;
        manager.lSelecciones = context.Catalogue.Selecciones;
        manager.lGorros = context.Catalogue.Gorros;
        manager.lOjos = context.Catalogue.Ojos;
        manager.lPelotas = context.Catalogue.Pelotas;
        manager.textsContainer_ = o.AddComponent<GameTextsContainer>();
        o.SetActive(true);
        return o;
    }
}
