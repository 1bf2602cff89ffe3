using System.Collections;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>How long a link waits before it joins its room.</summary>
    public const float EsperaDeepLink = 1f;

    /// <summary>
    /// Keeps the link; a web share link or an app link joins its room a second later, through the home screen. A link
    /// that names nothing, or whose code is no room's, is kept and otherwise ignored.
    /// </summary>
    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        Log.Info($"Deep link received: {url}");
        var links = ShareLinks.From(settings_);
        foreach (var prefix in new[] { links.WebPrefix, links.AppPrefix })
        {
            if (ShareLinks.CodeAfter(url, prefix) is not { } code) continue;
            if (!ShareLinks.CanNameRoom(code))
            {
                Log.Warning("Deep link ignored: its room code is empty, too long or has characters no link of ours carries.");
                return;
            }

            StartCoroutine(EsperarUnirse(code));
            return;
        }
    }

    // The launch link arrives before the home screen is up: it waits for the start-up to reach it.
    private IEnumerator EsperarUnirse(string code)
    {
        yield return new WaitForSecondsRealtime(EsperaDeepLink);
        yield return new WaitUntil(() => Ctrl_Menu.Instance is not null || !Arrancando);
        if (Ctrl_Menu.Instance is not { } menu)
        {
            Log.Error($"Deep link to room {code} not followed: the home screen is not up.");
            yield break;
        }

        menu.UnirsePartidaId(code);
    }

    private bool Arrancando => Runtime.Scenes.Active.Name is SceneNames.Splash or SceneNames.Loading;
}
