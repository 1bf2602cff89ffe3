namespace Kickabout.Engine.Scenes;

/// <summary>
/// A background scene load. Its progress stops at 0.9 while activation is held back, and it is done
/// once the new scene has taken over.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set to false to hold the loaded scene back until it is set to true again.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
