using Kickabout.Engine.Logging;
using Kickabout.Game.Session;
using Kickabout.Net.Session;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>Records the mode of the next match and loads the match screen.</summary>
    public void StartGame(GameMode mode)
    {
        currentGameMode = mode;
        Runtime.Scenes.LoadScene(SceneNames.Game);
    }

    /// <summary>Keeps the link; friend matches act on it.</summary>
    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        Log.Info($"Deep link received: {url}");
    }
}
