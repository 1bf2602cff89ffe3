using Kickabout.Engine.Core;
using Kickabout.Engine.Scenes;

namespace Kickabout.Net.Session;

/// <summary>
/// The default scene manager: a session named after the active scene (or after none) runs where it is;
/// another scene is loaded. Scene load start and done are reported to the runner's receivers.
/// </summary>
public sealed class NetworkSceneManagerDefault : Component, INetworkSceneManager
{
    private NetworkRunner? loadingFor;

    public void SessionStarted(NetworkRunner runner, string? scene)
    {
        runner.RaiseSceneLoadStart();
        if (scene is null || scene == Runtime.Scenes.Active.Name)
        {
            runner.RaiseSceneLoadDone();
            return;
        }

        loadingFor = runner;
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
        Runtime.Scenes.LoadScene(scene);
    }

    protected override void OnDestroy() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        loadingFor?.RaiseSceneLoadDone();
        loadingFor = null;
    }
}
