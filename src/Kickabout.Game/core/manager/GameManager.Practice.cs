using Kickabout.Game.Session;
using Kickabout.Net.Session;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>Opens the practice pitch, in a session of this device alone.</summary>
    public void StartPractice()
    {
        currentGameMode = GameMode.Single;
        Runtime.Scenes.LoadScene(SceneNames.Practice);
    }
}
