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
}
